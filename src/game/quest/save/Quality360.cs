namespace Tarvelle.Game;

/// <summary>The quality of the panorama pictures. The names are stored in saves and in content tags.</summary>
public enum Quality360
{
    Undefined,
    Normal,
    Hight,
    Ultra,
}
