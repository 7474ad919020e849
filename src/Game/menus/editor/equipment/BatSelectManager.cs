/*
 * Shows one bat at a time on the turntable, with its name, batting type, power, speed and stars.
 * Present makes a bat's model when it is first asked for, keeps it in bats, and hides the others.
 * BatColor must be set beforehand, because the model's colour, the batting type and the owned and
 * used counts all depend on it.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Previews a bat in one of its colours, and counts its power, speed and stars in.</summary>
public sealed class BatSelectManager : PickerPreview
{
    const float BAT_SIZE_CORR = 130;
    const float POWER_ANIM_TIME = 0.2f;
    const float CONTROL_ANIM_TIME = 0.3f;
    const float SpinSeconds = 0.25f;

    /// <summary>What the gauge shows for the slowest bat.</summary>
    const float LeastSpeedShare = 0.25f;

    readonly Dictionary<int, BatData> bats = [];

    public required Turntable Turntable { get; init; }
    public required Label nameText { get; init; }
    public required Label battingTypeText { get; init; }
    public required Label powerText { get; init; }
    public required ParamGauge speedGauge { get; init; }
    public required RarityStars rarity { get; init; }

    /// <summary>The colour that is shown and counted.</summary>
    public BAT_COLOR_TYPE BatColor { get; set; }

    /// <summary>Whether a new bat comes in with a spin.</summary>
    public bool Spins { get; set; }

    protected override string Unit => "本";

    public override int HaveNum(int no) => GetBatHaveNum(no, BatColor);

    public override int UseNum(int no) => GetBatUseNumList(no, BatColor);

    /// <summary>
    /// Unlocking goes by the bat's number alone, while the counts above are kept by colour.
    /// </summary>
    public override bool IsUnlock(int no) => IsUnlockBat(no);

    /// <summary>A bat in its showing pose.</summary>
    public static BatData Place(SceneObject parent, int no, float scale)
    {
        // The parent's own pose applies to the bat, so the angles and scale that follow are
        // relative to the cell or stage that holds it.
        var bat = BatListManager.InstantiateObj(no, default, Quaternion.Identity);
        bat.Owner.SetParent(parent, keepWorldPose: false);
        (bat.Owner.LocalEuler, bat.Owner.LocalScale) = (bat.previewEulerAngles, new Vector3(scale));
        return bat;
    }

    protected override void Present(int no)
    {
        var bat = bats.GetOrAdd(no, made => Place(Turntable.Model, made, BAT_SIZE_CORR));
        foreach (var each in bats.Values)
            each.Owner.SetActive(each == bat);
        bat.ChangeColor(BatColor);

        nameText.Text = bat.name;
        battingTypeText.Text = GameDataParams.BATTING_TYPE_NAME[(int)bat.GetBattingType(BatColor)];
        Counts.Root.SetActive(isEditSchoolData);
        // Ends a count that is still running, which would otherwise go on writing the previous
        // bat's power into the same label.
        Owner.StopTweens();
        Owner.TweenValue(0, bat.power, power => powerText.Text = $"パワー {MathF.Round(power)}").Over(POWER_ANIM_TIME, Ease.Linear);
        // The added share keeps a slow bat's bar visible: a speed of 0 ends at 0.25, and 0.4 at
        // 0.65.
        speedGauge.Owner.TweenValue(0.1f, bat.GetSpeed(isPercent: true) + LeastSpeedShare, speedGauge.SetData)
            .Over(CONTROL_ANIM_TIME, Ease.OutQuad);
        rarity.AnimationRarity(bat.rarity);

        // An unfinished spin has to stop before the yaw is reset, so that the full turn below
        // starts and ends at the same angle.
        Turntable.Model.StopTweens();
        Turntable.Restart(yaw: 0);
        if (Spins)
            Turntable.Model.RotateBy(y: 360).Over(SpinSeconds, Ease.Linear);
    }
}
