namespace Tollywick.Platform;

/// <summary>One typed parameter of an analytics event: a long, an int, a double or a string.</summary>
public readonly record struct AnalyticsParameter(string name, object value);
