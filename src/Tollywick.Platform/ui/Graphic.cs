namespace Tollywick.Platform;

/// <summary>A visible interface element with a colour; whether it catches pointer presses is its own flag.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;

    private bool catches = true;

    /// <summary>Catches pointer presses: nothing beneath it receives them.</summary>
    public bool raycastTarget
    {
        get => catches;
        set
        {
            if (catches == value)
            {
                return;
            }
            catches = value;
            gameObject?.transform.CountCatchers(value ? 1 : -1);
        }
    }

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }
}
