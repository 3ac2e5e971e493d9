namespace Kestrova.Engine;

/// <summary>Runtime permissions: check and request.</summary>
public interface IPermissions
{
    bool HasUserAuthorizedPermission(string permission);

    /// <summary>Asks for a permission; the answer is not waited for.</summary>
    void RequestUserPermission(string permission);
}
