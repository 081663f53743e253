namespace Quessa.Scenario;

/// <summary>The scenario itself is wrong: a malformed line, an unknown path or scene.</summary>
internal sealed class ScenarioError(string message) : Exception(message);

/// <summary>A query did not give the value the scenario expects.</summary>
internal sealed class ExpectationFailed(string expected, string actual) : Exception($"expected {expected}, got {actual}")
{
    public string Expected { get; } = expected;
    public string Actual { get; } = actual;
}
