/*
 * Builds the reel strips for a spin and reads the visible window from them. GenerateNewReels saves
 * the old window, destroys the old objects, creates empty reels, fills them with symbols chosen by
 * StripKernel, and copies the top cells into faceIcons, which the payout evaluation reads. The
 * symbol boosts work by changing frequencies in iconInfo, which ChooseSymbols reads again at the
 * next rebuild.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Rules;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>A strip needs at least the four window rows.</summary>

    private IconInfo.Frequency[] _frequencies = [];
    /// <summary>
    /// Symbols of all strips end to end; a reel's part starts at layout.Offset(r). The array only
    /// grows, so it can be longer than the current layout needs.
    /// </summary>
    private int[] _cells = [];
    private static readonly string[] ReelNames = ["Reel 0", "Reel 1", "Reel 2", "Reel 3", "Reel 4"];
    /// <summary>
    /// Shared by all instances and kept between rebuilds, so the name strings are not built again
    /// for every spin.
    /// </summary>
    private static string[] _slotNames = [];

    /// <summary>The whole rebuild: a new set of five strips whose top four cells are the next outcome.</summary>
    public void GenerateNewReels()
    {
        // The order matters: the window is saved before ChooseSymbols overwrites faceIcons, and
        // the old objects are destroyed before reelInfo is replaced, which drops the references to
        // them.
        StorePreviousFaceIcons();
        RemovePreviousReels();
        UpdateAmountOfReels();
        UpdateIconsPerReel();
        PopulateFaceIcons();
    }

    public void StorePreviousFaceIcons()
    {
        int size = numOfSlots * numOfReels;
        if (prevFaceIcons.Length != size) Array.Resize(ref prevFaceIcons, size);
        // Copies the values rather than the reference, so the kernel can write faceIcons while
        // reading the previous window. Until iconsSet is true there is no window to keep.
        if (iconsSet && faceIcons.Length == size) faceIcons.CopyTo(prevFaceIcons, 0);
    }

    /// <summary>Destroys every cell and reel object now, before the new ones are made.</summary>
    public void RemovePreviousReels()
    {
        foreach (var reel in reelInfo)
        {
            foreach (var cell in reel.slotOrder)
                if (cell.sprite is not null) World.DestroyImmediate(cell.sprite);
            if (reel.reel is not null) World.DestroyImmediate(reel.reel);
        }
    }

    public void UpdateAmountOfReels()
    {
        reelInfo = new ReelInfo[numOfReels];
        for (int r = 0; r < numOfReels; r++)
        {
            // ReelNames has five entries, so numOfReels must not exceed five.
            var reel = World.CreateObject(ReelNames[r]);
            reel.Transform.SetParent(Transform);
            reel.AddComponent<AudioSource>().PlayOnAwake = false;
            reelInfo[r] = new ReelInfo { reel = reel };
        }
    }

    /// <summary>Chooses every cell's symbol with the strip kernel, then makes and places the cell objects.</summary>
    public void UpdateIconsPerReel()
    {
        // PopulateFaceIcons indexes numOfSlots cells back from the strip's end, so a shorter strip
        // would give a negative index.
        if (iconsPerReel < numOfSlots)
        {
            Log.Warn($"iconsPerReel {iconsPerReel} leaves no full window; using {numOfSlots}");
            iconsPerReel = numOfSlots;
        }
        nextIconWild = 0;
        var layout = new StripLayout(machine.Grid, iconsPerReel, iconsPerReelDifference);
        // With fewer than two symbols the cells are still created, but get no symbol, size or
        // position.
        bool symbols = iconInfo.Length >= 2;
        if (symbols) ChooseSymbols(layout);
        // Sized by the last reel alone, which relies on no earlier strip being longer, because
        // every reel takes its names from this array.
        EnsureSlotNames(layout.Length(numOfReels - 1));

        for (int r = 0; r < numOfReels; r++)
        {
            var info = reelInfo[r];
            var reelObject = info.reel!;
            int length = layout.Length(r);
            int offset = layout.Offset(r);
            info.slotOrder = new SlotInfo[length];
            for (int i = 0; i < length; i++)
            {
                var cell = World.CreateObject(_slotNames[i]);
                var renderer = cell.AddComponent<SpriteRenderer>();
                cell.Transform.LocalScale = new Vector3(iconSize, iconSize, 1);
                var slot = new SlotInfo { sprite = cell };
                info.slotOrder[i] = slot;
                if (symbols)
                {
                    slot.ID = _cells[offset + i];
                    renderer.Sprite = iconInfo[slot.ID].sprite;
                    // Read after the sprite is assigned, because the cell's size comes from the
                    // sprite; extents are half sizes, hence the doubling.
                    var extents = renderer.Bounds.Extents;
                    slot.size = new Vector2(extents.X * 2, extents.Y * 2);
                    // Cell 0 is the lowest and the last cell the highest. With width 2, gap 0.5
                    // and no offset, reels 0, 2 and 4 stand at x -5, 0 and 5.
                    cell.Transform.Position = new Vector3(
                        reelOffsetX + r * (slot.size.X + reelSpaceX) - 2.5f * slot.size.X,
                        reelObject.Transform.Position.Y + i * slot.size.Y,
                        0);
                }
                cell.Transform.SetParent(reelObject.Transform);
            }
            float h = info.slotOrder[0].size.Y;
            RepositionReel(r, -h);
            // The reel starts at -h and ends here, having moved down by length - 3 cells. For
            // length 30, h 2 and no offset the target is -56; cell 29, 58 above the reel's origin,
            // then stands at y 2, and the window rows at 2, 0, -2 and -4.
            info.targetPosition = (2 - length) * h + reelOffsetY;
        }
        prevIconCount = iconsPerReel;
    }

    private void ChooseSymbols(StripLayout layout)
    {
        if (_frequencies.Length != iconInfo.Length) _frequencies = new IconInfo.Frequency[iconInfo.Length];
        // Read on every build, so a boost applied since the last one takes effect here.
        StripKernel.ReadFrequencies(iconInfo, _frequencies);
        if (_cells.Length < layout.TotalCells) _cells = new int[layout.TotalCells];
        if (faceIcons.Length != numOfSlots * numOfReels) faceIcons = new int[numOfSlots * numOfReels];
        // wildIconID must be a valid index into iconInfo.
        var wild = new WildGroup(wildIconID, iconInfo[wildIconID].numOfWilds);
        var random = Random;
        // The kernel fills both _cells and faceIcons; PopulateFaceIcons later reads the window
        // again from the finished strips.
        nextIconWild = StripKernel.Build(ref random, _frequencies, wild, layout, iconsSet, prevFaceIcons, _cells, faceIcons);
    }

    private static void EnsureSlotNames(int count)
    {
        // Grows only: a shorter layout uses the front of the existing array.
        if (_slotNames.Length >= count) return;
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = "Slot " + i;
        _slotNames = names;
    }

    /// <summary>Sets the world y of reel <paramref name="ID"/>, keeping its x and z.</summary>
    public void RepositionReel(int ID, float yPos)
    {
        if (reelInfo[ID].reel is not { } reel) return;
        var p = reel.Transform.Position;
        reel.Transform.Position = new Vector3(p.X, yPos, p.Z);
    }

    /// <summary>The window: the top four cells of every strip, row 0 at the top.</summary>
    public void PopulateFaceIcons()
    {
        int size = reelInfo.Length * numOfSlots;
        if (faceIcons.Length != size) faceIcons = new int[size];
        for (int r = 0; r < reelInfo.Length; r++)
        {
            var strip = reelInfo[r].slotOrder;
            // For a strip of 30, rows 0 to 3 come from cells 29 to 26. The index reel * numOfSlots
            // + row is the one the payline cells use.
            for (int k = 0; k < numOfSlots; k++) faceIcons[r * numOfSlots + k] = strip[strip.Length - 1 - k].ID;
        }
    }

    /// <summary>The bonus symbol becomes common (the more-bonus boost).</summary>
    public void SetBonusFrequency() => Boost(machine.MoreBonusSymbol);

    /// <summary>The scatter symbol becomes common (the more-scatter boost).</summary>
    public void SetScatterFrequency() => Boost(machine.SymbolOf(SymbolRole.Scatter));

    /// <summary>
    /// Changes the shared symbol entry itself and starts from its current frequency; strips already
    /// built keep their symbols.
    /// </summary>
    private void Boost(int icon) => iconInfo[icon].frequency = IconInfo.Boosted(iconInfo[icon].frequency);

    /// <summary>Boost indicators and symbol classes for the boosts that were running when the scene loaded.</summary>
    private void ApplyActiveSymbolBoosts()
    {
        if (userData is null) return;
        // Both indicators are set either way, so one whose boost is not running is switched off.
        bonusTimerObject?.SetActive(userData.progress.isMoreBonus);
        scatterTimerObject?.SetActive(userData.progress.isMoreScatter);
        if (userData.progress.isMoreBonus) SetBonusFrequency();
        if (userData.progress.isMoreScatter) SetScatterFrequency();
    }
}
