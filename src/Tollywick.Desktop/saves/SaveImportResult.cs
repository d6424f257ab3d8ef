namespace Tollywick.Desktop;

/// <summary>What an export or import did, in the player's words: a short title and the detail.</summary>
public readonly record struct SaveImportResult(bool Done, string Title, string Detail)
{
    public override string ToString() => Title + ": " + Detail;
}
