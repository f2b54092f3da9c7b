namespace Drovana.Game.Slot;

/// <summary>The multi-cell wild: consecutive icon IDs <see cref="FirstId"/> upwards, lowest piece first.</summary>
public readonly record struct WildGroup(int FirstId, int Pieces)
{
    public bool Contains(int id) => (uint)(id - FirstId) < (uint)Pieces;
}
