using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The gem counter in the special powers' header shows what the top bar's counter shows; it
/// copies the very same characters, so nothing is formatted twice and nothing is allocated.
/// </summary>
public sealed class GemCountMirror : Component
{
    public Label source;
    public Label target;

    protected override void Update()
    {
        target.SetText(source.characters);
    }
}
