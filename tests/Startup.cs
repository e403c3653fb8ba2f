using System.Runtime.CompilerServices;

namespace Tarvelle.Tests;

internal static class Startup
{
    /// <summary>Before any test can change it, with a run or without.</summary>
    [ModuleInitializer]
    internal static void CaptureStaticState() => StaticState.Capture();
}
