namespace Sorvanta.Vistel.Json;

/// <summary>A number, a text, a truth value or null.</summary>
public sealed class JSONValue : JSONItem
{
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
}
