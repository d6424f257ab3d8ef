using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The open tab stands up out of the bar in its bright colour; the others sit a little lower.
/// The tab's button cannot be pressed while it is open, but it is the one the player is on, so
/// it must not look switched off.
/// </summary>
public sealed class TabLook : Component
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Button button;
    public RectTransform face;
    public Image faceImage;
#nullable restore
    public Color restingColor;
    public Color raisedColor;
    public float restingY;
    public float raisedBy;

    private bool raised;

    protected override void Start()
    {
        Apply();
    }

    protected override void Update()
    {
        if (raised == button.interactable)
        {
            Apply();
        }
    }

    private void Apply()
    {
        raised = !button.interactable;
        face.anchoredPosition = new Vector2(face.anchoredPosition.X, restingY + (raised ? raisedBy : 0f));
        face.localScale = raised ? new Vector3(1.04f, 1.04f, 1f) : Vector3.One;
        faceImage.color = raised ? raisedColor : restingColor;
    }
}
