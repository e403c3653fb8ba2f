namespace Tarvelle.Engine;

/// <summary>What the user allows. Only Android asks; elsewhere everything is granted.</summary>
public static class Permissions
{
    public const string Camera = "android.permission.CAMERA";
    public const string Storage = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>The folder in the data folder where the grants are remembered.</summary>
    public const string FolderName = "Permissions";

    public static bool IsGranted(string permission) =>
        App.Platform != PlatformKind.Android || File.Exists(GrantPath(permission));

    /// <summary>Asks the user and waits, unless it is granted already. A grant is remembered; a refusal is not.</summary>
    public static bool Request(string permission)
    {
        if (IsGranted(permission))
            return true;
        if (Run.Setup.Window?.AskPermission(permission) != true)
            return false;
        SafeFile.Write(GrantPath(permission), []);
        return true;
    }

    private static string GrantPath(string permission) => Path.Combine(App.DataFolder, FolderName, permission);
}
