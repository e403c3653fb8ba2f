/*
 * Values live in a list of named properties, and the typed members are shortcuts into it. Reading
 * a name that was never set yields a default without adding anything, while setting adds the
 * property on first use. Apply turns the shader name and these values into the fields of a
 * DrawState, fetching textures for the device on the way.
 */
namespace Tarvelle.Engine;

/// <summary>How a surface looks: one of the <see cref="Shaders"/> and values for its <see cref="MaterialProperties"/>.</summary>
public sealed class Material(string shader) : Asset
{
    private const float UsualGloss = 0.35f;

    /// <summary>
    /// Searched in order by name. FindOrAdd adds a name only when it is missing, so setters never
    /// create duplicates.
    /// </summary>
    [Authored]
    private List<Property> properties = [];

    private Material()
        : this(Shaders.Lit) { }

    [Authored]
    public string Shader { get; set; } = shader;

    /// <summary>Anything but opaque is drawn after the opaque things, from far to near, and hides nothing.</summary>
    [Authored]
    public Blend Blend { get; set; }

    [Authored]
    public bool TwoSided { get; set; }

    public Color Color
    {
        get => GetColor(MaterialProperties.Color);
        set => SetColor(MaterialProperties.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MaterialProperties.MainTexture);
        set => SetTexture(MaterialProperties.MainTexture, value);
    }

    public Color Emission
    {
        get => GetColor(MaterialProperties.EmissionColor);
        set => SetColor(MaterialProperties.EmissionColor, value);
    }

    public float Gloss
    {
        get => GetFloat(MaterialProperties.Gloss);
        set => SetFloat(MaterialProperties.Gloss, value);
    }

    public float Metallic
    {
        get => GetFloat(MaterialProperties.Metallic);
        set => SetFloat(MaterialProperties.Metallic, value);
    }

    /// <summary>Whether the shader reads the property, or the material was given one of that name.</summary>
    public bool HasProperty(string name) => Shaders.Reads(Shader, name) || Find(name) is not null;

    /// <summary>
    /// An unset colour is white, so it leaves textures unchanged. Unset emission is black unless
    /// there is an emission map: a missing map draws as white, so white emission would make every
    /// plain lit surface glow, whereas a map alone should show at full strength.
    /// </summary>
    public Color GetColor(string name) =>
        Find(name) is { } property ? Color.From(property.Value)
        : name == MaterialProperties.EmissionColor && GetTexture(MaterialProperties.EmissionMap) is null ? Color.Black
        : Color.White;

    /// <summary>
    /// Reads X only; SetFloat fills all four components with the same number. Unset values are 0,
    /// except gloss at 0.35.
    /// </summary>
    public float GetFloat(string name) => Find(name)?.Value.X ?? (name == MaterialProperties.Gloss ? UsualGloss : 0);

    /// <summary>
    /// A texture that has been destroyed reads as null, just like one never set.
    /// </summary>
    public Texture? GetTexture(string name) => Find(name)?.Texture.IfExists();

    public void SetColor(string name, Color color) => FindOrAdd(name).Value = color.ToVector();

    public void SetFloat(string name, float value) => FindOrAdd(name).Value = new Vector4(value);

    public void SetTexture(string name, Texture? texture) => FindOrAdd(name).Texture = texture;

    /// <summary>The copy shares the textures.</summary>
    public Material Copy() =>
        new(Shader)
        {
            Name = Name,
            Blend = Blend,
            TwoSided = TwoSided,
            properties = properties.ConvertAll(property => property with { }),
        };

    /// <summary>Sets the shading, colours and textures of a draw. A given texture stands in for the main one.</summary>
    internal void Apply(IGraphicsDevice device, ref DrawState state, Texture? main = null)
    {
        // Unlit is the starting point, and the cases below change only what their shader needs.
        // Blend, depth, faces and clip are left to the caller, as is SecondTexture unless a case
        // sets it.
        state.Shading = Shading.Unlit;
        state.Color = Color;
        state.Cutoff = GetFloat(MaterialProperties.Cutoff);
        state.Texture = Flat(main ?? MainTexture);
        switch (Shader)
        {
            case Shaders.Lit:
                state.Shading = Shading.Lit;
                state.SecondTexture = Flat(GetTexture(MaterialProperties.EmissionMap));
                (state.Emission, state.Gloss, state.Metallic) = (Emission, Gloss, Metallic);
                break;
            case Shaders.Background:
                state.SecondTexture = Flat(GetTexture(MaterialProperties.MaskTexture));
                // The mask colour takes the place of Color here; the two are not multiplied.
                state.Color = GetColor(MaterialProperties.MaskColor);
                break;
            // Without a cube texture the case does not match, and the draw stays unlit with the
            // main texture.
            case Shaders.Cubemap when GetTexture(MaterialProperties.Cubemap) is Cubemap cubemap:
                state.Shading = Shading.Cubemap;
                state.Texture = cubemap.OnDevice(device);
                break;
        }

        // A cube texture cannot serve as a flat one, so it counts as none and draws white.
        IDeviceTexture? Flat(Texture? texture) => texture is null or Cubemap ? null : texture.OnDevice(device);
    }

    /// <summary>Like <see cref="Apply"/>, for flat things, which have no normals to light.</summary>
    internal void ApplyUnlit(IGraphicsDevice device, ref DrawState state, Texture? main)
    {
        // Only lit shading is replaced; a cubemap material keeps its own.
        Apply(device, ref state, main);
        if (state.Shading == Shading.Lit)
            state.Shading = Shading.Unlit;
    }

    /// <summary>
    /// Rejects a missing list or a null entry, either of which would make Find throw later, during
    /// drawing.
    /// </summary>
    protected internal override void Validate()
    {
        if (!Shaders.Exists(Shader))
            throw new InvalidDataException($"The material [{Name}] asks for the unknown shader [{Shader}]");
        if (properties is null || properties.Contains(null!))
            throw new InvalidDataException($"The material [{Name}] is damaged");
    }

    /// <summary>
    /// Null means never set, which is how the getters know to use their defaults.
    /// </summary>
    private Property? Find(string name)
    {
        foreach (var property in properties)
        {
            if (property.Name == name)
                return property;
        }
        return null;
    }

    private Property FindOrAdd(string name)
    {
        if (Find(name) is not { } property)
            properties.Add(property = new Property { Name = name });
        return property;
    }

    /// <summary>
    /// Holds a number or colour in Value, or a texture. Being a mutable class, it must be cloned by
    /// Copy entry by entry, or setting a value on one material would change the other.
    /// </summary>
    [AuthoredRecord]
    private sealed record Property
    {
        public string Name = "";
        public Vector4 Value;
        public Texture? Texture;
    }
}
