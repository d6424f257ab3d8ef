namespace Tollywick.Desktop;

/// <summary>What reading the clipboard gave: its text as UTF-8 (null when it holds none), or why it was not taken.</summary>
public readonly record struct ClipboardRead(byte[]? Bytes, string? Refusal);
