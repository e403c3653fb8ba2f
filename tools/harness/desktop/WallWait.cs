using System.Runtime.CompilerServices;

namespace Tarvelle.Harness;

/// <summary>Waits for what another process does, which no stepped clock can hurry.</summary>
public static class WallWait
{
    public static TimeSpan Longest { get; } = TimeSpan.FromSeconds(90);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = DateTime.UtcNow + Longest;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Gave up waiting for {what}");
            Thread.Sleep(5);
        }
    }
}
