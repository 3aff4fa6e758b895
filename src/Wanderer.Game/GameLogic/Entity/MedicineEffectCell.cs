using Wanderer.Game.Enum;

namespace Wanderer.Game.GameLogic.Entity;

/// <summary>One effect of a brewed elixir: what it changes, by how much, and the ingredient's monster group.</summary>
public sealed class MedicineEffectCell
{
    public MedicineEffectEnum MedicineEffect;

    /// <summary>A <see cref="MonsterGroupEnum"/> value; only the two group effects act on it.</summary>
    public int param;

    public float effect;

    public MedicineEffectCell(MedicineEffectEnum medicineEffect, int param, float effect)
    {
        MedicineEffect = medicineEffect;
        this.param = param;
        this.effect = effect;
    }

    public MedicineEffectCell(MedicineEffectEnum medicineEffect, MonsterGroupEnum param, float effect)
        : this(medicineEffect, (int)param, effect)
    {
    }
}
