namespace Dolvane.Game.Monetize;

/// <summary>Announces a gain of points: the amount slides in from the right, holds, and leaves to the left.</summary>
public sealed class PointGetProduction : SingletonCustom<PointGetProduction>
{
    const float ANI_TIME = 1;

    Vector3 posDef;

    public required SceneObject pointAnchor { get; init; }
    public required Label getPoint { get; init; }
    public required ParticleSystem getEffect { get; init; }

    public bool IsPlaying => pointAnchor.ActiveSelf;

    /// <param name="addPoint">Also adds the points to the balance; usually the caller has.</param>
    /// <param name="action">Runs when the amount has arrived, unless the animation is cut short.</param>
    public void Play(int getPoint, bool addPoint = false, Action? action = null, float posY = 0, bool isPlaySe = true)
    {
        this.getPoint.Text = $"{getPoint}P";
        ResetProduction();
        pointAnchor.SetActive(true).LocalY = posDef.Y + posY;
        pointAnchor.MoveTo(x: 0).Over(ANI_TIME, Ease.OutBack).Then(action);
        pointAnchor.MoveTo(x: -posDef.X).Over(ANI_TIME).After(2 * ANI_TIME).Then(ResetProduction);
        getEffect.Play();
        if (addPoint)
            GameSaveData.AddHavePoint(getPoint);
        if (isPlaySe)
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.POINT_GET);
    }

    public void ResetProduction()
    {
        pointAnchor.StopTweens();
        getEffect.Stop();
        getEffect.Clear();
        pointAnchor.SetActive(false).LocalX = posDef.X;
    }

    protected override void OnCreate() => posDef = pointAnchor.LocalPosition;
}
