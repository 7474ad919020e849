/*
 * Stages the prizes as routines that wait between steps. Each public entry opens the layer and
 * starts one: a single prize is revealed and gets its controls, while each of five is revealed and
 * flies off, the last one starting the grid. A skip stops the running routines and starts the
 * closing one anew with isSkipped set; without that, a routine that finds the scene skipped after
 * its first wait ends itself. Both closing routines enable the button, clear waitFlg and mark the
 * draw as shown.
 */
using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.Gacha;

// The prizes' entrances. A single prize stays and turns; five come and go in turn, and then line up in a grid.
public sealed partial class GachaResult
{
    const float Beat = 0.2f;
    const float ShadeAlpha = 0.6f;
    const float TurnDegreesPerSecond = 40;
    const float GridScale = 0.58f;
    const float GridPanelScale = 0.42f;

    /// <summary>
    /// Indexed by GetItemType, so the order must follow that enum.
    /// </summary>
    static readonly string[] KindNames = ["強化アイテム", "ユニフォーム", "フォーメーション"];

    SceneObject? turning;

    /// <summary>Starts with the opening of the capsule, and brings the prize out as its lids fly off.</summary>
    public void ShowOne()
    {
        OpenLayer();
        StartRoutine(_ShowOne(Wait.Seconds(2.6f), isSkipped: false));
    }

    /// <summary>
    /// Expects a call for each capsule, from 0 to FIVE - 1, as the last number is what leads on to
    /// the grid.
    /// </summary>
    public void ShowFive(int no)
    {
        OpenLayer();
        StartRoutine(_ShowFive(no));
    }

    /// <summary>Drops whatever was being shown, and goes straight to the outcome.</summary>
    public void ShowSkipped()
    {
        // Routines stop before the prize is cleared, so that none can wake later and reveal
        // another.
        StopRoutines();
        ClearPrize();
        OpenLayer();
        // OpenLayer may just have begun its two-second fade, which would go on overwriting the
        // alpha set here.
        backFade.Owner.StopTweens();
        backFade.Alpha = ShadeAlpha;
        StartRoutine(Draw.isFive ? _ShowGrid(isSkipped: true) : _ShowOne(Wait.Frame, isSkipped: true));
    }

    protected override void OnUpdate() => turning?.RotateInWorld(Vector3.UnitY * TurnDegreesPerSecond * Time.Delta);

    static void Grow(SceneObject part, float scale = 1) => part.ScaleTo(new Vector3(scale)).Over(Beat, Ease.Linear);

    static void Pulse(SceneObject headline, float scale)
    {
        headline.LocalScale = Vector3.One;
        headline.ScaleTo(scale, scale).Over(1, Ease.InOutQuad).PingPong();
    }

    void OpenLayer()
    {
        // With five prizes this is reached once per capsule; without the check LayerEnd would be
        // registered again each time.
        if (GetIsShow())
            return;

        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        resultAnchor.SetActive(true);
        backFade.FadeTo(ShadeAlpha).Over(2, Ease.OutQuart);
    }

    IEnumerable<Wait> _ShowOne(Wait untilOpen, bool isSkipped)
    {
        yield return untilOpen;
        sceneGacha.skipButton.SetActive(false);
        // The skip's own routine also finds IsSkip set, and isSkipped is what lets it pass.
        if (sceneGacha.IsSkip && !isSkipped)
            yield break;

        var prize = Draw.Prizes[0];
        var isFormation = prize.itemType == GetItemType.FORMATION;
        AudioManager.Instance.SePlay(SE_INDEX.GACHA_RESULT);
        var model = Reveal(prize);
        yield return Wait.Seconds(Beat);

        var headline = Headlines[(int)prize.itemType];
        ShowControls(headline, KindNames[(int)prize.itemType]);
        Plates.ShowTexts(prize, Beat);
        // Marked after the prize's texts are up; a game that ends earlier keeps the note, and the
        // next start tells the prize.
        GachaDraw.MarkShown();
        turning = isFormation ? null : model;
        yield return Wait.Seconds(Beat);

        pointGetBt.Enabled = true;
        Pulse(headline, isFormation ? 1.08f : 1.15f);
        // Waits for the stars, so for an item waitFlg clears after the last of them.
        if (prize.itemType == GetItemType.ITEM)
            yield return Wait.For(StartRoutine(_StampStars(prize)));
        waitFlg = false;
    }

    IEnumerable<Wait> _StampStars(GachaItem prize)
    {
        var stars = Plates.ShowRarity(prize);
        yield return Wait.Seconds(2 * Beat);

        // Runs through all the rarities even when there are fewer stars, so the wait is the same
        // for each item. A star takes two beats and the next starts after one, so they overlap.
        for (var i = 0; i < (int)GameDataParams.Rarity.MAX; i++)
        {
            if (stars.ElementAtOrDefault(i) is { } star)
            {
                (star.LocalScale, star.Opacity) = (new Vector3(PrizePlates.STAR_EXPAND_SACLE).WithZ(1), 0);
                star.ScaleTo(1, 1).Over(2 * Beat, Ease.Linear);
                star.FadeTo(1).Over(2 * Beat, Ease.OutQuad);
            }
            yield return Wait.Seconds(Beat);
        }
    }

    IEnumerable<Wait> _ShowFive(int no)
    {
        yield return Wait.Seconds(0.5f);
        if (sceneGacha.IsSkip)
            yield break;

        var model = Reveal(Draw.Prizes[no]);
        yield return Wait.Seconds(0.9f);

        StopOpenEffects();
        // The model is not destroyed when it has flown off; the next Reveal clears it.
        model.MoveTo(y: 1500).Over(0.3f, Ease.OutQuad);
        if (no == Scene_Gacha.FIVE - 1)
            StartRoutine(_ShowGrid(isSkipped: false));
    }

    IEnumerable<Wait> _ShowGrid(bool isSkipped)
    {
        yield return Wait.Seconds(Beat);
        sceneGacha.skipButton.SetActive(false);
        if (sceneGacha.IsSkip && !isSkipped)
            yield break;

        fiveAnchor.SetActive(true);
        // Added to the present height, so a second run would raise the plates by another 40.
        Plates.Root.LocalY += 40;
        ShowControls(titleFiveGet, "アイテム");
        waitFlg = false;
        yield return Wait.Seconds(Beat);

        AudioManager.Instance.SePlay(SE_INDEX.GACHA_RESULT);
        pointGetBt.Enabled = true;
        Pulse(titleFiveGet, 1.1f);
        foreach (var (slot, prize) in Slots.Zip(Draw.Prizes))
            FillSlot(slot, prize);
        GachaDraw.MarkShown();
    }

    static void FillSlot(SceneObject slot, GachaItem prize)
    {
        // An item's card is a panel in itself.
        var isItem = prize.itemType == GetItemType.ITEM;
        slot.Get<Sprite>()!.Enabled = !isItem;
        PrizeModel.Build(slot, default, prize).LocalScale = new Vector3(isItem ? GridScale : GridPanelScale);
        // The flag alone would miss a super-rare item from the quiet chance, which has isRare
        // false.
        if (prize.isRare || prize.Rarity == GameDataParams.Rarity.SUPER_RARE)
            Fx.Add(slot, Fx.Sparkles with { Rate = 7 });
        // The slot grows to 1 and the model keeps its grid scale inside it.
        Grow(slot);
    }

    SceneObject Reveal(GachaItem prize)
    {
        // Clears the last prize and switches the effects off, so that just the one for this rarity
        // is active. Uniforms and formations use the normal one.
        ClearPrize();
        var effect = openEffect[(int)prize.Rarity];
        effect.Owner.SetActive(true);
        effect.Play();
        AudioManager.Instance.SePlay(SE_INDEX.GACHA_CAPSULE_OPEN);
        AudioManager.Instance.SePlay(SE_INDEX.GACHA_GET_0, volume: 0.5f);
        AudioManager.Instance.SePlay(SE_INDEX.GACHA_GET_1, volume: 0.5f);

        var model = PrizeModel.Build(PrizeAnchor, default, prize);
        model.LocalScale = Vector3.Zero;
        Grow(model);
        return model;
    }

    void ClearPrize()
    {
        StopOpenEffects();
        foreach (var model in PrizeAnchor.Children)
            model.Destroy();
    }

    void StopOpenEffects()
    {
        foreach (var effect in openEffect)
            effect.Owner.SetActive(false);
    }

    void ShowControls(SceneObject headline, string kindName)
    {
        itemDescText.Text = $"新しい{kindName}を\n手に入れたよ！";
        headline.ScaleTo(1, 1).Over(Beat, Ease.OutBounce);
        foreach (var control in Controls)
            Grow(control);
    }
}
