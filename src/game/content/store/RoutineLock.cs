using System.Collections;

namespace Tarvelle.Game;

/// <summary>Lets routines take turns at something across frames. Main thread only, and not re-entrant.</summary>
internal sealed class RoutineLock
{
    private bool isHeld;

    /// <summary>Runs the steps once nobody else holds the lock. Stopping the routine gives it back.</summary>
    public IEnumerator Holding(IEnumerator steps)
    {
        while (isHeld)
            yield return null;
        isHeld = true;
        try
        {
            yield return steps;
        }
        finally
        {
            isHeld = false;
        }
    }

    /// <summary>Runs a single step once nobody holds the lock.</summary>
    public IEnumerator Holding(Action step)
    {
        while (isHeld)
            yield return null;
        step();
    }
}
