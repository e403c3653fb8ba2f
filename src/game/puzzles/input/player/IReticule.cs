namespace Tarvelle.Game.Puzzles;

/// <summary>A pointer of a focus puzzle that shows whether what it is over can be grabbed, and whether it holds it.</summary>
internal interface IReticule
{
    bool ShowsCanGrab { get; }

    bool ShowsSelected { get; }

    void ShowCanGrab();

    void ShowSelected();

    void ShowNoSelection();
}
