namespace Kestrova.Tests;

/// <summary>Tests that build the app's single instances run one at a time.</summary>
[CollectionDefinition("App", DisableParallelization = true)]
public class AppCollection
{
}
