using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sorvanta.Vistel.Json;

/// <summary>A number, a text, a truth value or null.</summary>
public sealed class JSONValue : JSONItem
{
    /// <summary>Escapes only what JSON requires, so that text in any script reads as it is.</summary>
    [KeptAcrossRuns]
    private static readonly JsonSerializerOptions PlainText = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object? value;

    internal JSONValue(object? value) => this.value = value;

    public enum ValueType
    {
        DOUBLE,
        LONG,
        STRING,
        BOOLEAN,
        NULL,
    }

    public ValueType type =>
        value switch
        {
            double => ValueType.DOUBLE,
            long => ValueType.LONG,
            string => ValueType.STRING,
            bool => ValueType.BOOLEAN,
            _ => ValueType.NULL,
        };

    public override object? Value(Type type)
    {
        if (value is null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        try
        {
            return Convert.ChangeType(value, type, CultureHelper.numberFormat);
        }
        catch (Exception exception) when (exception is InvalidCastException or OverflowException)
        {
            throw new FormatException($"[{value}] is no {type.Name}", exception);
        }
    }

    public override void ToJSON(StringBuilder builder)
    {
        switch (value)
        {
            case string text:
                WriteString(builder, text);
                break;
            case double number:
                builder.Append(number.ToString("R", CultureHelper.numberFormat));
                break;
            case long number:
                builder.Append(number.ToString(CultureHelper.numberFormat));
                break;
            case bool truth:
                builder.Append(truth ? "true" : "false");
                break;
            default:
                builder.Append("null");
                break;
        }
    }

    internal static void WriteString(StringBuilder builder, string text) =>
        builder.Append(JsonSerializer.Serialize(text, PlainText));
}
