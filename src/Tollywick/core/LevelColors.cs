/*
 * Fixed tints for the level row and the boss banner, flash and pointer: GameScene passes them to
 * images and labels while building, and hands the two ribbon colours to LevelController, whose
 * SetLevel switches between them.
 */
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The level row's colours: a calm blue ribbon that turns angry red for a boss.</summary>
public static class LevelColors
{
    public static readonly Color ribbon = Color.FromRgb(0x3C5FB8);
    public static readonly Color bossRibbon = Color.FromRgb(0xC81E3A);
    public static readonly Color track = Color.FromRgb(0xA9C4FF);
    /// <summary>
    /// Shows as a rim, because the face drawn over it is inset by 14% of the marker's size on each
    /// side: a size of 100 leaves a face 72 wide.
    /// </summary>
    public static readonly Color marker = Color.FromRgb(0xFFC83D);
    public static readonly Color markerFace = Color.FromRgb(0x5B8DEF);
    public static readonly Color timerFrame = Color.FromRgb(0x2B1B2E);
    public static readonly Color timerFill = Color.FromRgb(0xFF9F1C);
    public static readonly Color leaveButton = Color.FromRgb(0x8A94B8);
    public static readonly Color fightButton = Color.FromRgb(0xE5484D);
    public static readonly Color giftBall = Color.FromRgb(0xFF5CA8);
    public static readonly Color bossBanner = Color.FromRgb(0xFF4D5E);
    public static readonly Color victoryBanner = Color.FromRgb(0xFFD23D);
    public static readonly Color timeUpBanner = Color.FromRgb(0xFF9F1C);
    public static readonly Color leftBanner = Color.FromRgb(0xDDE4FF);
    public static readonly Color bannerSubtitle = Color.white;
    /// <summary>
    /// Alpha is zero, so the image laid over the whole play field starts out invisible.
    /// </summary>
    public static readonly Color bossFlash = new(0.85f, 0.05f, 0.15f, 0f);
    public static readonly Color burst = Color.FromRgb(0xFFC83D);
    public static readonly Color pointer = Color.FromRgb(0xFFE14D);
}
