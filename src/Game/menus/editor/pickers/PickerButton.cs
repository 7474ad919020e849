namespace Dolvane.Game.Menus;

/// <summary>One entry of a picker's grid.</summary>
public sealed class PickerButton : Component
{
    static readonly Color RewardLock = new(0.96f, 1, 0.34f);

    bool? wasUnlockedAtFirst;

    /// <summary>The entry's row in its catalogue, which need not be its place in the grid.</summary>
    public required int No { get; init; }

    public required GlintButtonController frame { get; init; }
    public required SceneObject lockObjBack { get; init; }
    public required Sprite lockObj { get; init; }
    public required SceneObject noUseFade { get; init; }

    public bool IsUnlock() => !lockObjBack.ActiveSelf;

    /// <summary>Only an entry that was unlocked when it was first shown is ever shaded as used up.</summary>
    public void Show(bool isUnlocked, bool isReward, bool isUsedUp)
    {
        wasUnlockedAtFirst ??= isUnlocked;
        lockObjBack.SetActive(!isUnlocked);
        lockObj.Color = isReward ? RewardLock : Color.White;
        noUseFade.SetActive(wasUnlockedAtFirst.Value && isUsedUp);
    }
}
