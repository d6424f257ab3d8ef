namespace Tollywick.Desktop;

/// <summary>Where a rasterised look or label is drawn from.</summary>
public enum RasterState
{
    /// <summary>
    /// Placed on an atlas page and written there at the start of the next frame; drawn from its
    /// own image until then, because writing to a page already drawn from this frame would make
    /// the GPU copy the whole page first.
    /// </summary>
    Pending,

    /// <summary>On its atlas page, drawn from the page with whatever else is on it.</summary>
    OnPage,

    /// <summary>In an image of its own (a texture when there is a GPU): kept off the pages, or no page could take it.</summary>
    OwnImage,

    /// <summary>Every pixel one solid colour: drawn as a rectangle of it, with no image.</summary>
    Filled,

    /// <summary>Covers no pixel: there is nothing to draw.</summary>
    Blank,

    /// <summary>Its page was given up: it is made again when next drawn.</summary>
    Lost,
}
