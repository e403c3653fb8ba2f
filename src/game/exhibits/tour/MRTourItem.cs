namespace Tarvelle.Game;

/// <summary>Names a tour node's picture in the panorama archives.</summary>
public sealed class MRTourItem : Component
{
    public string fileName = "";
}

/// <summary>The receiver that a named hot spot's template must have. The find itself goes through the manager.</summary>
public sealed class MRTourItemHandler : Component
{
    public void HandleClick(string markName) { }
}
