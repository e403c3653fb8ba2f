namespace Tarvelle.Game.Puzzles;

/// <summary>Keys that add their text to a display, which takes no more once it is as long as the code.</summary>
public sealed record KeypadRule(IReadOnlyList<string> Keys, string Code)
{
    public bool IsFull(string display) => display.Length >= Code.Length;

    public string Pressed(string display, int key) => IsFull(display) ? display : display + Keys[key];

    public bool IsSolved(string display) => display == Code;
}
