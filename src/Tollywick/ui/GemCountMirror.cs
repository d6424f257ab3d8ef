using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The gem counter in the special powers' header shows what the top bar's counter shows; it
/// copies the very same characters, so nothing is formatted twice and nothing is allocated.
/// </summary>
public sealed class GemCountMirror : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Label source;
    public Label target;
#nullable restore

    protected override void Update()
    {
        target.SetText(source.characters);
    }
}
