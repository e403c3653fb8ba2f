namespace Tarvelle.Engine;

internal interface IReorderListener
{
    /// <summary>The object was given another place among its siblings.</summary>
    void OnReordered();
}
