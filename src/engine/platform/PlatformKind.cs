namespace Tarvelle.Engine;

/// <summary>What the run poses as. Every kind runs on every machine.</summary>
public enum PlatformKind
{
    /// <summary>A desktop other than Windows.</summary>
    Desktop,
    WindowsPlayer,
    Android,
    IPhone,

    /// <summary>An author's run, which takes its content straight from the sources.</summary>
    WindowsEditor,
}
