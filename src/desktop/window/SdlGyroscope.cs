/*
 * Opens a gyroscope if there is one and integrates its readings into input.Attitude. A null
 * attitude means that none was opened, and Handle then leaves it null.
 */
using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>Sums a tablet's turning rates up to an attitude, taking it to be held upright at the start.</summary>
internal sealed unsafe class SdlGyroscope : IDisposable
{
    private readonly InputFeed input;
    private ulong? lastNanoseconds;

    public SdlGyroscope(InputFeed input)
    {
        this.input = input;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR))
            return;
        using var sensors = SDL_GetSensors();
        // Setting the attitude ends the loop, so at most one gyroscope is opened and no turn is
        // counted twice.
        for (var i = 0; i < sensors?.Count && input.Attitude is null; i++)
        {
            var isGyroscope = SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_GYRO;
            if (isGyroscope && SDL_OpenSensor(sensors[i]) is not null)
                input.Attitude = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        }
    }

    public void Handle(in SDL_SensorEvent reading)
    {
        // The first reading has no predecessor and spans 0 seconds, so it merely starts the clock.
        var seconds = (reading.timestamp - (lastNanoseconds ?? reading.timestamp)) / 1e9f;
        lastNanoseconds = reading.timestamp;
        var turn = new Vector3(reading.data[0], reading.data[1], reading.data[2]) * seconds;
        // The vector's length is the angle and its direction the axis: 0.5 radians a second over
        // 10 ms turns by 0.005. A zero turn has no axis and is skipped. Multiplying on the right
        // turns about the device's own axes, and normalising stops rounding errors from building
        // up.
        if (turn.Length() is > 0 and var radians && input.Attitude is { } attitude)
            input.Attitude = Quaternion.Normalize(attitude * Quaternion.CreateFromAxisAngle(turn / radians, radians));
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);
}
