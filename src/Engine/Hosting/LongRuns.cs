namespace Hushfall.Engine;

/// Soak, fuzz, kill and monkey runs are short by default, so the whole suite stays quick;
/// HUSHFALL_LONG_TESTS=1 runs them at full length.
public static class LongRuns
{
    public const string EnvironmentVariable = "HUSHFALL_LONG_TESTS";

    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";

    /// `quick` normally, `full` when long runs are asked for.
    public static int Size(int quick, int full) => Enabled ? full : quick;
}
