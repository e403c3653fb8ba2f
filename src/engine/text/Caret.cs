namespace Tarvelle.Engine;

/// <summary>What a text field has its label show. The characters between the index and the mark are selected.</summary>
internal readonly record struct Caret(int Index, int Mark, bool IsLit);
