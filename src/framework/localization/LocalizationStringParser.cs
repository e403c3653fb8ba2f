using System.Text;

namespace Meridane.Localization;

public static class LocalizationStringParser
{
    public const char EscStart = '%';
    public const char EscEnd = '%';

    /// <summary>Cuts "Find %a% and %b%" into "Find {0} and {1}" and its keys. A lone percent sign is plain text.</summary>
    public static void Parse(string? source, out string formattedString, out List<string> parameters)
    {
        var format = new StringBuilder();
        var rest = source ?? "";
        parameters = [];
        while (rest.Split(EscStart, 2) is [var before, var marked] && marked.Split(EscEnd, 2) is [var key, var after])
        {
            format.Append(before).Append('{').Append(parameters.Count).Append('}');
            parameters.Add(key);
            rest = after;
        }
        formattedString = format.Append(rest).ToString();
    }
}
