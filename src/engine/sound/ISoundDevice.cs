namespace Tarvelle.Engine;

/// <summary>Plays the mix, which it takes with <see cref="Mixer.Fill"/>. The run opens and closes it.</summary>
public interface ISoundDevice
{
    /// <summary>False when it can't play, and has logged why; the run then goes on in silence.</summary>
    bool Open(Mixer mixer);

    /// <summary>
    /// Says each frame how many sample frames of the run's time have passed. Only a device with no pace of its own
    /// needs to know.
    /// </summary>
    void TimePassed(int frames) { }

    /// <summary>Takes nothing from the mixer once this has returned.</summary>
    void Close();
}
