namespace Tarvelle.Engine;

/// <summary>One volume for all the <see cref="SoundSource"/>s that name the group.</summary>
public sealed class MixerGroup : Asset
{
    public const float SilentDecibels = -80;

    /// <summary>The name under which the volume is exposed to <see cref="SetParameter"/>.</summary>
    public string VolumeParameter = "";

    public float Decibels;

    internal float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);

    /// <summary>False when the group exposes nothing of that name.</summary>
    public bool SetParameter(string name, float decibels)
    {
        if (name == VolumeParameter)
            Decibels = decibels;
        return name == VolumeParameter;
    }
}
