using System.Text.RegularExpressions;

namespace Tarvelle.Framework.Tests;

/// <summary>
/// Inside the namespaces that declare their own Path, File and Directory, the bare names would quietly mean those
/// instead of the base library's, so none of that code may write them bare.
/// </summary>
public sealed partial class FileNamesRuleTests
{
    [Fact]
    public void The_io_namespaces_name_every_path_file_and_directory_by_its_alias()
    {
        var offences =
            from file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories)
            let code = Code(File.ReadAllText(file))
            where IoNamespace().IsMatch(code)
            from line in code.Split('\n').Select((text, index) => (text, number: index + 1))
            where BareName().IsMatch(line.text) && !Declaration().IsMatch(line.text)
            select $"{Path.GetRelativePath(SourceRoot(), file)}:{line.number}: {line.text.Trim()}";

        Assert.Empty(offences);
    }

    [Theory]
    [InlineData("if (File.Exists(path))", true)]
    [InlineData("public Directory? OpenDirectory(string path) =>", true)]
    [InlineData("IEnumerable<File> GetFiles(string mask);", true)]
    [InlineData("var root = MacroPath.ConvertPath(folder);", false)]
    [InlineData("case FileSystemEntryType.File:", false)]
    [InlineData("internal sealed class DefFileImpl(string path) : EntryImpl(path), FSFile", false)]
    public void A_bare_name_is_told_from_an_alias_and_a_member(string line, bool bare) =>
        Assert.Equal(bare, BareName().IsMatch(Code(line)) && !Declaration().IsMatch(line));

    private static string SourceRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tarvelle.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the working copy");
        return Path.Combine(folder.FullName, "src");
    }

    /// <summary>The text without comments and string literals, which may say the names freely. Lines stay in place.</summary>
    private static string Code(string text) =>
        CommentOrString().Replace(text, match => new string('\n', match.Value.Count(letter => letter == '\n')));

    [GeneratedRegex(@"^namespace Meridane\.(IO|LocalStorage\.FilesSystem)\b", RegexOptions.Multiline)]
    private static partial Regex IoNamespace();

    [GeneratedRegex(@"(?<![.\w])(Path|File|Directory)\b")]
    private static partial Regex BareName();

    /// <summary>The types themselves, and enumeration members that share their names.</summary>
    [GeneratedRegex(
        @"^\s*((public|internal|static|partial|\s)*(class|interface) (Path|File|Directory)\b|(File|Directory),?\s*$)"
    )]
    private static partial Regex Declaration();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|\$?""(?:[^""\\\n]|\\.)*""", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();
}
