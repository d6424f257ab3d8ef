using System.Globalization;
using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The marker row. Each marker's name is the slot it stands in ("1" to "4"); slot 2 holds the
/// current set. A slide moves every marker one slot left; the one in slot 1 leaves by the exit
/// point and comes back in at slot 4 with the next number.
/// </summary>
public sealed partial class LevelController
{
    private const float slideSeconds = 0.5f;
    private const int currentSlot = 2;
    private const int lastSlot = 4;
    private const int markerLabelChild = 1;
    private static readonly Vector3 currentScale = new(1f, 1f, 0f);
    private static readonly Vector3 sideScale = new(0.7f, 0.7f, 0f);
    private static readonly string[] slotNames = { "0", "1", "2", "3", "4" };

#nullable disable
    // Awake sets these from the object's own parts before anything reads them.
    /// <summary>One re-entry call per marker, made once so a slide allocates nothing but its tweens.</summary>
    private Action[] reentryCalls;
#nullable restore

    public void SetLevelObjects()
    {
        var set = SetOf(level);
        levelIndexMain = set;
        // Slot 2 shows the current set counted from 1, slot 1 the set before it.
        var first = Math.Max(set, 1);
        for (var i = 0; i < levelObjects.childCount; i++)
        {
            SetMarkerLabel(levelObjects.GetChild(i), first + i);
        }
        if (set < 1)
        {
            // In the first set there is none before it: the two markers the scene placed in the
            // other places stay where they are, one in slot 4 and one waiting at the exit.
            PlaceMarker(levelObjects.GetChild(0), currentSlot);
            PlaceMarker(levelObjects.GetChild(1), currentSlot + 1);
            return;
        }
        for (var i = 0; i < lastSlot; i++)
        {
            PlaceMarker(levelObjects.GetChild(i), i + 1);
        }
    }

    public void Slide()
    {
        Log("LEVEL : " + levelIndexMain.ToString(CultureInfo.InvariantCulture));
        EventManager.instance?.SendLevelCompletedLog(levelIndexMain);
        for (var i = 0; i < levelObjects.childCount; i++)
        {
            var marker = levelObjects.GetChild(i);
            var slot = int.Parse(marker.gameObject.name, CultureInfo.InvariantCulture);
            var move = tweens.Move(marker, positions[slot - 1].position, slideSeconds).SetEase(Ease.Linear).SetRecyclable();
            var newSlot = slot >= 2 ? slot - 1 : lastSlot;
            marker.gameObject.name = slotNames[newSlot];
            if (slot < 2)
            {
                move.OnComplete(reentryCalls[i]);
            }
            tweens.Scale(marker, newSlot == currentSlot ? currentScale : sideScale, slideSeconds).SetRecyclable();
        }
    }

    private void PrepareMarkers()
    {
        reentryCalls = new Action[levelObjects.childCount];
        for (var i = 0; i < reentryCalls.Length; i++)
        {
            var marker = levelObjects.GetChild(i);
            reentryCalls[i] = () => ReEnter(marker);
        }
    }

    /// <summary>The marker that left by the exit point comes back at the far end with the next number.</summary>
    private void ReEnter(Transform marker)
    {
        marker.position = positions[lastSlot].position;
        SetMarkerLabel(marker, levelIndexMain + margin);
    }

    private void PlaceMarker(Transform marker, int slot)
    {
        marker.position = positions[slot].position;
        marker.gameObject.name = slotNames[slot];
        marker.localScale = slot == currentSlot ? currentScale : sideScale;
    }

    private static void SetMarkerLabel(Transform marker, int number)
    {
        marker.GetChild(markerLabelChild).gameObject.Require<Label>().SetText(CultureInfo.InvariantCulture, $"{number}");
    }
}
