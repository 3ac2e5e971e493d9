using Kestrova.Engine;

namespace Kestrova.StandIns;

/// <summary>A desktop has no permission prompts: each request is logged once and granted.</summary>
public sealed class GrantingPermissions : IPermissions
{
    private readonly HashSet<string> granted = new();
    private readonly ILog log;

    public GrantingPermissions(ILog log) => this.log = log;

    public IReadOnlyCollection<string> Granted => granted;

    public bool HasUserAuthorizedPermission(string permission) => granted.Contains(permission);

    public void RequestUserPermission(string permission)
    {
        if (granted.Add(permission)) log.Info("permission granted: " + permission);
    }
}
