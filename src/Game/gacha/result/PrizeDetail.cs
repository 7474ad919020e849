/*
 * Opens and shuts the page with two flags: isDetailView says which it is, and isCanDetailView
 * refuses presses while the opening routine runs. The routine unfolds the page, then builds the
 * model and slides in the plates; Close clears these and folds the page again. OnUpdate turns the
 * model for as long as a drag lasts.
 */
namespace Dolvane.Game.Gacha;

/// <summary>One of five prizes on a page of its own, where a uniform can be turned by dragging.</summary>
public sealed class PrizeDetail : Behaviour
{
    const float FoldSeconds = 0.05f;

    SceneObject? detailRotObj;
    bool isDetailView;
    bool isCanDetailView = true;
    bool isTouch;

    public required SceneObject detailCloseBtn { get; init; }

    /// <summary>Takes the drag; it is active only with a uniform.</summary>
    public required SceneObject hitCheckArea { get; init; }

    public required PrizePlates Plates { get; init; }

    /// <summary>Closes the page if it is open, and otherwise opens it on the prize.</summary>
    public void Toggle(GachaItem? prize)
    {
        // Without this, Close could run between the routine's waits, and the routine would then
        // put a model on a shut page.
        if (!isCanDetailView)
            return;

        AudioManager.PlayClick();
        if (isDetailView)
            Close();
        else if (prize is not null)
            StartRoutine(DetailViewDirection(prize));
    }

    protected override void OnUpdate()
    {
        var finger = TouchManager.Instance;
        // Once begun over the area, a drag goes on outside it until the touch ends or the area is
        // switched off.
        isTouch = hitCheckArea.IsActive && finger.TouchFlg() && (isTouch || finger.CheckHitObject(hitCheckArea));
        if (!isTouch)
            return;

        var drag = finger.GetMouseDeltaPos();
        // The axes are the world's, so a sideways drag turns the model about the vertical however
        // it already stands.
        detailRotObj?.RotateInWorld(new Vector3(drag.Y, -drag.X, 0));
    }

    IEnumerable<Wait> DetailViewDirection(GachaItem prize)
    {
        (isDetailView, isCanDetailView) = (true, false);
        Owner.ScaleTo(1, 1).Over(FoldSeconds, Ease.Linear);
        yield return Wait.Seconds(FoldSeconds);

        detailCloseBtn.ScaleTo(1, 1).Over(FoldSeconds, Ease.Linear);
        var isUniform = prize.itemType == GetItemType.UNIFORM;
        detailRotObj = PrizeModel.Build(Owner, (0, 70), prize);
        hitCheckArea.SetActive(isUniform);
        Plates.ShowTexts(prize, FoldSeconds);
        if (prize.itemType == GetItemType.ITEM)
        {
            foreach (var star in Plates.ShowRarity(prize))
                star.LocalScale = Vector3.One;
        }
        // Outlasts the slides of the plates, 0.05 and 0.2 seconds, before a press can close the
        // page.
        yield return Wait.Seconds(0.5f);

        isCanDetailView = true;
    }

    void Close()
    {
        Plates.Hide();
        hitCheckArea.SetActive(false);
        detailCloseBtn.LocalScale = Vector3.UnitZ;
        Owner.ScaleTo(1, 0).Over(FoldSeconds, Ease.Linear);
        detailRotObj?.Destroy();
        (detailRotObj, isDetailView) = (null, false);
    }
}
