namespace Tarvelle.Dev;

/// <summary>Figures that are measured together.</summary>
internal interface IBenchGroup
{
    string Name { get; }

    /// <summary>Each figure is printed as it comes, its name behind the group's: "engine.ui_frame_ratio 1.2".</summary>
    IEnumerable<(string Name, double Value)> Measure();
}
