namespace Tarvelle.Bake;

/// <summary>Installs the Debian packages that a step needs.</summary>
internal static class SystemPackages
{
    /// <summary>Names the missing packages, then installs them. On other systems that is left to the user.</summary>
    public static void Ensure(IEnumerable<string> packages)
    {
        if (!File.Exists("/usr/bin/apt-get"))
            return;
        var missing = packages.Distinct().Where(package => !IsInstalled(package)).ToArray();
        if (missing.Length == 0)
            return;

        Console.WriteLine($"Installing missing packages: {string.Join(' ', missing)}");
        Apt(["update"]);
        Apt(["install", "--yes", "--no-install-recommends", .. missing]);
    }

    private static bool IsInstalled(string package) =>
        Tool.Try("dpkg-query", ["--show", "--showformat=${db:Status-Status}", package]).Output == "installed";

    private static void Apt(string[] arguments)
    {
        string[] command = ["DEBIAN_FRONTEND=noninteractive", "apt-get", .. arguments];
        if (Environment.IsPrivilegedProcess)
            Tool.Run("env", command);
        else
            Tool.Run("sudo", ["env", .. command]);
    }
}
