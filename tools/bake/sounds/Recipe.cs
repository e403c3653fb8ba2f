namespace Tarvelle.Bake.Sounds;

/// <summary>How one sound file is made.</summary>
/// <param name="Name">The file's name without its extension.</param>
internal sealed record Recipe(string Name, Call Make)
{
    /// <summary>The samples. Chance is seeded by the name, so baking again changes no file.</summary>
    public float[] Render() => Make(new Random(Name.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter))));
}
