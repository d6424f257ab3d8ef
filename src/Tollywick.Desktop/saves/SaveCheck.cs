using System.Diagnostics.CodeAnalysis;

namespace Tollywick.Desktop;

/// <summary>The verdict on a save offered for import: the record in the game's own form, or why it was refused.</summary>
public sealed class SaveCheck
{
    private SaveCheck(GameData? record, string? json, string? refusal)
    {
        Record = record;
        Json = json;
        Refusal = refusal;
    }

    public GameData? Record { get; }

    /// <summary>The record written back the way the game writes it.</summary>
    public string? Json { get; }

    /// <summary>Null when the save can be imported.</summary>
    public string? Refusal { get; }

    [MemberNotNullWhen(true, nameof(Record), nameof(Json))]
    [MemberNotNullWhen(false, nameof(Refusal))]
    public bool Accepted => Refusal == null;

    public static SaveCheck Accept(GameData record, string json) => new(record, json, null);

    public static SaveCheck Refuse(string refusal) => new(null, null, refusal);
}
