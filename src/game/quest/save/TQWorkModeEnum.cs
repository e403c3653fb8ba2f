namespace Tarvelle.Game;

/// <summary>How the player finds the exhibits: with the camera, or in the panorama tour.</summary>
public enum TQWorkModeEnum
{
    InMuseum,
    Remotely,
}
