/*
 * Serves as the receiver for the extension methods that install a run's dictionaries.
 */
namespace Tarvelle.Harness;

public sealed class TestRun;
