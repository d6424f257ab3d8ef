using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>The interface's own looks: panels, the generic button, the tab bar, overlays and their controls.</summary>
public static class InterfaceArt
{
    public static void Register(SpriteDrawers table)
    {
        table.Add("panel", Panel);
        table.Add("button", Button);
        table.Add("tabBar", TabBar);
        table.Add("tab", Tab);
        table.Add("badge", Badge);
        table.Add("panelHeader", PanelHeader);
        table.Add("closeButton", CloseButton);
        table.Add("mask", Mask);
        table.Add("overlayPanel", OverlayPanel);
        table.Add("ribbon", Ribbon);
        table.Add("offerGlow", OfferGlow);
        table.Add("toggleOn", ToggleOn);
        table.Add("toggleOff", ToggleOff);
        table.Add("keyListPanel", InsetPanel);
        table.Add("focusRing", FocusRing);
        table.Add("padPrompt", PadPrompt);
    }

    /// <summary>The keyboard's and the controller's focus: a bright rounded frame with a dark edge inside, seen on any button.</summary>
    public static void FocusRing(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var width = Math.Clamp(Math.Min(bounds.Width, bounds.Height) * 0.06f, 5f, 10f);
        var ring = bounds;
        ring.Inflate(-width / 2f, -width / 2f);
        var radius = Math.Min(30f, Math.Min(ring.Width, ring.Height) * 0.3f);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color })
        {
            canvas.DrawRoundRect(ring, radius, radius, paint);
        }

        var inner = ring;
        inner.Inflate(-width * 0.75f, -width * 0.75f);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.4f, Color = ArtKit.WithAlpha(ArtKit.ink, 0.6f) })
        {
            canvas.DrawRoundRect(inner, Math.Max(0f, radius - width), Math.Max(0f, radius - width), paint);
        }
    }

    /// <summary>The badge under a controller button's label: a dark pill with a light rim.</summary>
    public static void PadPrompt(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var radius = Math.Min(bounds.Width, bounds.Height) / 2f;
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }

        var rim = bounds;
        rim.Inflate(-1.5f, -1.5f);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = ArtKit.WithAlpha(SKColors.White, 0.7f) })
        {
            canvas.DrawRoundRect(rim, radius - 1.5f, radius - 1.5f, paint);
        }
    }

    /// <summary>A rounded card, gently lit from above, with a thin light edge and a soft shadow.</summary>
    public static void Panel(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The corner is 14% of the shorter side, up to 40: a 200 by 100 panel gets 14, and the cap
        // takes over once the shorter side passes about 286.
        var radius = Math.Min(40f, Math.Min(bounds.Width, bounds.Height) * 0.14f);
        var body = bounds;
        // SKRect is a struct, so shrinking this copy leaves the bounds as they were. The inset is
        // 1% a side, at most 4, and makes room for the outline: a 100 by 100 panel is inset by 1,
        // while its outline reaches 0.75 beyond the body.
        body.Inflate(-Math.Min(4f, bounds.Width * 0.01f), -Math.Min(4f, bounds.Height * 0.01f));
        ArtKit.SoftShadow(canvas, body, radius, 0.3f);

        // Gradient points are in canvas coordinates, not relative to the shape, so they must come
        // from the body's own top and bottom. The plain colour sits 40% of the way down.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, body.Top), new SKPoint(0f, body.Bottom),
                   [ArtKit.Lighter(color, 0.1f), color, ArtKit.Darker(color, 0.12f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }

        // Line width is 1.2% of the shorter side, held between 1.5 (below 125) and 5 (above about
        // 417).
        var edge = Math.Max(1.5f, Math.Min(5f, Math.Min(bounds.Width, bounds.Height) * 0.012f));
        var inner = body;
        // A stroke is centred on its path. Pulled in by one full width, the light line covers 0.5
        // to 1.5 widths inside the body and so meets the inner side of the dark outline drawn
        // below. Taking the same amount off the radius keeps the two corners concentric.
        inner.Inflate(-edge, -edge);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.6f), 0.45f) })
        {
            canvas.DrawRoundRect(inner, radius - edge, radius - edge, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge, Color = ArtKit.Darker(color, 0.5f) })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }
    }

    /// <summary>
    /// A chunky push button: a darker lip underneath, a glossy face and a soft shadow. Greyed
    /// colours (the renderer's disabled state) come out flat and clearly asleep.
    /// </summary>
    public static void Button(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The corner is 30% of the shorter side, capped at 34 from about 113 upwards.
        var radius = Math.Min(34f, Math.Min(bounds.Width, bounds.Height) * 0.3f);
        // The lip is the strip of dark body left showing under the face. It takes 8% of the height
        // but at least 3, so small buttons keep a visible edge.
        var lip = Math.Max(3f, bounds.Height * 0.08f);
        var body = new SKRect(bounds.Left + 2f, bounds.Top + 2f, bounds.Right - 2f, bounds.Bottom - 2f);
        ArtKit.SoftShadow(canvas, body, radius, 0.35f);

        // This fills the whole body in the dark shade; the face then covers all but the bottom
        // strip.
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.42f) })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }

        // For a button 100 high the body runs from 2 to 98 and the face stops at 90, leaving a lip
        // of 8.
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        ArtKit.GlossyRoundRect(canvas, face, radius, color);
        // The outline follows the body rather than the face, and comes last so that it encloses
        // face and lip as one shape.
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, bounds.Height * 0.025f), Color = ArtKit.Darker(color, 0.55f) })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }
    }

    /// <summary>The strip under the tabs: deep and calm, with a light seam along its top edge.</summary>
    public static void TabBar(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom),
                   [ArtKit.Lighter(color, 0.12f), ArtKit.Darker(color, 0.25f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRect(bounds, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.7f), 0.5f) })
        {
            // The seam is 3% of the height, at least 2, and lies over the gradient, so it must be
            // drawn after it.
            canvas.DrawRect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + Math.Max(2f, bounds.Height * 0.03f)), paint);
        }
    }

    /// <summary>A chunky tab: rounded more on top than below, glossy, with a darker lip.</summary>
    public static void Tab(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // There is no upper limit here, unlike Button: a 200 by 200 tab gets a corner of 52 where
        // a button would stop at 34. Body, face and outline share this one value.
        var radius = Math.Min(bounds.Width, bounds.Height) * 0.26f;
        var body = new SKRect(bounds.Left + 2f, bounds.Top + 2f, bounds.Right - 2f, bounds.Bottom - 2f);
        ArtKit.SoftShadow(canvas, body, radius, 0.35f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.4f) })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }

        // The lip is 7% of the body's height with no minimum, so a body 100 high shows 7 of the
        // dark fill beneath the face.
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - body.Height * 0.07f);
        ArtKit.GlossyRoundRect(canvas, face, radius, color);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2f, bounds.Height * 0.025f), Color = ArtKit.Darker(color, 0.55f) })
        {
            canvas.DrawRoundRect(body, radius, radius, paint);
        }
    }

    /// <summary>A round red badge with a white ring, the kind that begs to be tapped.</summary>
    public static void Badge(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // Half the shorter side, so the badge stays round and centred in bounds that are not
        // square.
        var r = Math.Min(bounds.Width, bounds.Height) / 2f;
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        using (var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.15f))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.35f), MaskFilter = mask })
        {
            // The shadow's lower edge lies 1.07r below the centre and the white disc's only 0.98r,
            // so it shows as a soft crescent underneath.
            canvas.DrawCircle(centre.X, centre.Y + r * 0.12f, r * 0.95f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            // The ring is a full white disc whose middle is covered afterwards: 0.98r less the
            // 0.8r circle leaves 0.18r of white.
            canvas.DrawCircle(centre, r * 0.98f, paint);
        }

        // The badge's main colour is whatever the caller passes; no red is fixed here.
        ArtKit.ShinyCircle(canvas, centre, r * 0.8f, color);
    }

    /// <summary>The bar across the top of the open container, behind its title.</summary>
    public static void PanelHeader(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // At 45% of the height the ends are almost half circles, which 50% would make exact.
        var radius = bounds.Height * 0.45f;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom),
                   [ArtKit.Darker(color, 0.2f), color], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, bounds.Height * 0.04f), Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.5f) })
        {
            var edge = bounds;
            // Pulled in because the stroke is centred on its path: on a bar 50 high the line is 2
            // wide and lies between 0.5 and 2.5 inside the edge.
            edge.Inflate(-1.5f, -1.5f);
            canvas.DrawRoundRect(edge, radius, radius, paint);
        }
    }

    /// <summary>A glossy round button with a fat white cross.</summary>
    public static void CloseButton(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // The radius is 2 short of the largest circle that fits, so bounds of 64 give 30. The
        // parts below are fractions of it.
        var r = Math.Min(bounds.Width, bounds.Height) / 2f - 2f;
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        using (var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.12f))
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.35f), MaskFilter = mask })
        {
            canvas.DrawCircle(centre.X, centre.Y + r * 0.1f, r, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.DrawCircle(centre, r, paint);
        }

        // Leaves a white ring of 0.16r from the disc underneath.
        ArtKit.ShinyCircle(canvas, centre, r * 0.84f, color);
        // Half the cross's extent on each axis. Its ends lie about 0.51r from the centre, and the
        // round caps add 0.12r, so the cross stays within the 0.84r coloured disc.
        var arm = r * 0.36f;
        using var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.24f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        canvas.DrawLine(centre.X - arm, centre.Y - arm, centre.X + arm, centre.Y + arm, cross);
        canvas.DrawLine(centre.X + arm, centre.Y - arm, centre.X - arm, centre.Y + arm, cross);
    }

    /// <summary>The dimming mask covers the screen edge to edge; its darkness is its alpha.</summary>
    /// <summary>A well sunk into a panel: darker at the top edge, as if lit from above, with a faint rim below.</summary>
    public static void InsetPanel(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        var radius = ArtKit.CornerRadius(bounds);
        // The shading ends a quarter of the way down and Clamp holds the plain colour from there:
        // in a well 100 high, only the top 25 are darkened.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom),
                   [ArtKit.Darker(color, 0.25f), color], [0f, 0.25f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }

        var rim = bounds;
        // Half of the 2-wide stroke lies on either side of its path, so an inset of 1 puts the
        // rim's outer edge exactly on the bounds. It runs all the way round.
        rim.Inflate(-1f, -1f);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.25f) })
        {
            canvas.DrawRoundRect(rim, radius, radius, paint);
        }
    }

    /// <summary>
    /// Fills the bounds with the colour exactly as given, so its alpha alone decides how much shows
    /// through. There is no inset, corner or shadow, any of which would leave undimmed patches at
    /// the border.
    /// </summary>
    public static void Mask(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        canvas.DrawRect(bounds, paint);
    }

    /// <summary>An overlay card: the panel look with a bright double frame, so it stands off the dimmed game.</summary>
    public static void OverlayPanel(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        // Paints the complete card first; the frame below is laid over its middle and leaves
        // Panel's border showing around it.
        Panel(canvas, bounds, color);
        // The same formula as in Panel, repeated because Panel does not hand its radius back.
        // Change both together or the inner corners stop matching the outer ones.
        var radius = Math.Min(40f, Math.Min(bounds.Width, bounds.Height) * 0.14f);
        var frame = bounds;
        // A fixed inset rather than a share of the size: the frame is 36 narrower and lower than
        // the card, so the card must be larger than that both ways.
        frame.Inflate(-18f, -18f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.25f) })
        {
            canvas.DrawRoundRect(frame, radius * 0.7f, radius * 0.7f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = ArtKit.WithAlpha(SKColors.White, 0.25f) })
        {
            canvas.DrawRoundRect(frame, radius * 0.7f, radius * 0.7f, paint);
        }
    }

    /// <summary>A banner with folded ends for an overlay's title.</summary>
    public static void Ribbon(SKCanvas canvas, SKRect b, SKColor color)
    {
        var tail = b.Width * 0.12f;
        // Worked for 1000 by 100: the tail is 120, the band runs from 84 to 916 across and from 8
        // to 88 down. The tails span 28 to 100, so they show 12 below the band.
        var band = new SKRect(b.Left + tail * 0.7f, b.Top + b.Height * 0.08f, b.Right - tail * 0.7f, b.Bottom - b.Height * 0.12f);
        using (var paint = new SKPaint { IsAntialias = true, Color = ArtKit.Darker(color, 0.35f) })
        {
            foreach (var left in new[] { true, false })
            {
                using var builder = new SKPathBuilder();
                // x0 is the outer end and x1 the inner one, swapped for the right side so that one
                // list of points draws both tails. At 1000 wide the left tail runs from 0 to 192,
                // with 108 of it hidden under the band.
                var x0 = left ? b.Left : b.Right;
                var x1 = left ? b.Left + tail * 1.6f : b.Right - tail * 1.6f;
                builder.MoveTo(x0, b.Top + b.Height * 0.28f);
                builder.LineTo(x1, b.Top + b.Height * 0.28f);
                builder.LineTo(x1, b.Bottom);
                builder.LineTo(x0, b.Bottom);
                // The notch that makes the swallowtail: 0.64 is midway between the tail's top at
                // 0.28 and its bottom at 1. It cuts in 72 at 1000 wide, short of the band's edge
                // at 84.
                builder.LineTo(x0 + (left ? tail * 0.6f : -tail * 0.6f), b.Top + b.Height * 0.64f);
                builder.Close();
                using var path = builder.Detach();
                canvas.DrawPath(path, paint);
            }
        }
        // The band comes after the tails so that it hides their square inner ends.
        ArtKit.SoftShadow(canvas, band, band.Height * 0.3f, 0.3f);
        ArtKit.GlossyRoundRect(canvas, band, band.Height * 0.3f, color, rim: Math.Max(2f, b.Height * 0.04f));
    }

    /// <summary>Soft rays behind an offered gift.</summary>
    public static void OfferGlow(SKCanvas canvas, SKRect b, SKColor color)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        var r = Math.Min(b.Width, b.Height) / 2f;
        // Alpha falls from 0.9 at the centre to 0 at r, so the rays fade out before their tips and
        // show no hard ends.
        using (var shader = SKShader.CreateRadialGradient(centre, r, [ArtKit.WithAlpha(ArtKit.Lighter(color, 0.5f), 0.9f), ArtKit.WithAlpha(color, 0f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            using var builder = new SKPathBuilder();
            const int count = 12;
            for (var i = 0; i < count; i++)
            {
                // Rays are 30 degrees apart and reach 0.22 of a step to either side, which makes
                // each 13.2 degrees wide with a gap of 16.8.
                var a0 = (i - 0.22f) * MathF.Tau / count;
                var a1 = (i + 0.22f) * MathF.Tau / count;
                builder.MoveTo(centre);
                builder.LineTo(centre.X + r * MathF.Cos(a0), centre.Y + r * MathF.Sin(a0));
                builder.LineTo(centre.X + r * MathF.Cos(a1), centre.Y + r * MathF.Sin(a1));
                builder.Close();
            }
            using var rays = builder.Detach();
            canvas.DrawPath(rays, paint);
            // The disc reuses the ray paint, so where it overlaps the rays the two translucent
            // layers add up to a brighter core.
            canvas.DrawCircle(centre, r * 0.55f, paint);
        }
    }

    /// <summary>A settings toggle that is on: the button in its colour, its switch lit and to the right.</summary>
    public static void ToggleOn(SKCanvas canvas, SKRect bounds, SKColor color) => Toggle(canvas, bounds, color, true);

    /// <summary>A settings toggle that is off: slate grey, its switch dark and to the left.</summary>
    public static void ToggleOff(SKCanvas canvas, SKRect bounds, SKColor color) =>
        Toggle(canvas, bounds, ArtKit.Mix(color, new SKColor(0x6B, 0x74, 0x8C), 0.85f), false);

    /// <summary>
    /// Shared by both toggles. The off colour has already been greyed by ToggleOff, so here the
    /// flag settles only the track's shade and the knob's side and colours.
    /// </summary>
    private static void Toggle(SKCanvas canvas, SKRect bounds, SKColor color, bool on)
    {
        Button(canvas, bounds, color);
        var h = bounds.Height * 0.42f;
        // Placed from the right edge in units of the height, so the button must be wider than 1.05
        // heights. At 100 high the track is 85 by 42, ends 20 from the right, and is raised by 4
        // to sit on the face instead of the middle of face and lip.
        var track = new SKRect(bounds.Right - bounds.Height * 1.05f, bounds.MidY - h / 2f - bounds.Height * 0.04f, bounds.Right - bounds.Height * 0.2f, bounds.MidY + h / 2f - bounds.Height * 0.04f);
        using (var paint = new SKPaint { IsAntialias = true, Color = on ? ArtKit.Darker(color, 0.45f) : ArtKit.Darker(color, 0.55f) })
        {
            canvas.DrawRoundRect(track, h / 2f, h / 2f, paint);
        }

        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, h * 0.06f), Color = ArtKit.WithAlpha(SKColors.White, 0.35f) })
        {
            canvas.DrawRoundRect(track, h / 2f, h / 2f, paint);
        }

        // The knob is wider than the track: at 100 high its radius is 26 against the track's 21,
        // so it overhangs by 5 above and below.
        var knobR = h * 0.62f;
        // The knob's centre is the centre of the track's rounded end, 41 from the button's right
        // edge when on and 84 when off, for a height of 100.
        var knob = new SKPoint(on ? track.Right - h / 2f : track.Left + h / 2f, track.MidY);
        ArtKit.ShinyCircle(canvas, knob, knobR, on ? new SKColor(0xFF, 0xF4, 0xC2) : new SKColor(0xC9, 0xCF, 0xDB), rim: Math.Max(1.5f, knobR * 0.12f));
    }
}
