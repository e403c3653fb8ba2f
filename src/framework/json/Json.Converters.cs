/*
 * Stores vectors and quaternions as JSON objects with one number for each axis. The base class
 * does the JSON work, while each subclass supplies the axis names and turns its value into an
 * array of floats and back. Position links the two: values[i] belongs to axes[i] in both
 * directions, so names and arrays must change together. A converter takes effect through the list
 * in the Compact options, which Pretty copies.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Meridane;

public static partial class Json
{
    /// <summary>A value stored as an object of floats, one for each of its axes. Every axis is required.</summary>
    private abstract class AxesConverter<T>(params string[] axes) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Parsing the whole value first moves the reader to its end, as the serializer
            // requires of a converter, and lets the axes come in any order.
            var members = JsonElement.ParseValue(ref reader);
            return ReadJson(Array.ConvertAll(axes, ReadAxis));

            // Names must match in case, and extra members are ignored. Passing the options on lets
            // an axis hold a named literal such as "NaN".
            float ReadAxis(string axis) =>
                members.ValueKind == JsonValueKind.Object && members.TryGetProperty(axis, out var member)
                    ? member.Deserialize<float>(options)
                    : throw new JsonException($"A {typeof(T).Name} needs the member [{axis}]");
        }

        public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(T);

        /// <summary>
        /// Zip stops at the shorter list, so WriteJson must return one value per axis or some would
        /// be dropped silently. A Vector2 of 1 and 2 becomes {"x":1,"y":2}.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, axes.Zip(WriteJson(value)).ToDictionary(), options);

        protected abstract T ReadJson(float[] values);

        protected abstract float[] WriteJson(T value);
    }

    private sealed class DrelmEngineVector2Converter() : AxesConverter<Vector2>("x", "y")
    {
        protected override Vector2 ReadJson(float[] values) => new(values);

        protected override float[] WriteJson(Vector2 value) => [value.X, value.Y];
    }

    private sealed class DrelmEngineVector3Converter() : AxesConverter<Vector3>("x", "y", "z")
    {
        protected override Vector3 ReadJson(float[] values) => new(values);

        protected override float[] WriteJson(Vector3 value) => [value.X, value.Y, value.Z];
    }

    private sealed class DrelmEngineQuaternionConverter() : AxesConverter<Quaternion>("x", "y", "z", "w")
    {
        protected override Quaternion ReadJson(float[] values) => new(values[0], values[1], values[2], values[3]);

        protected override float[] WriteJson(Quaternion value) => [value.X, value.Y, value.Z, value.W];
    }
}
