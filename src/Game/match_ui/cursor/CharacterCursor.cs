namespace Dolvane.Game.MatchUi;

/// <summary>The ring under a player, with an arrow for his facing and the power gauge around it.</summary>
public sealed class CharacterCursor : Component
{
    const float SCALE_ANI_SPEED = 6;

    public required Sprite cursorCircle;
    public SceneObject? arrow;
    public Sprite? shootGauge;

    /// <summary>The whole gauge, faintly, so that the player sees which kick comes next.</summary>
    public Sprite? gaugeTrack;

    float scaleAniTime;

    /// <summary>The power of the coming kick, from 0 to 1.</summary>
    public float gaugeValue { get; private set; }

    public void SetCharacter(CharacterScript? chara)
    {
        if (chara is null)
            return;
        if (Owner.Parent != chara.Owner)
            chara.Owner.Attach(Owner);
        (Owner.LocalPosition, Owner.LocalEuler) = (Vector3.Zero, Vector3.Zero);
        ResetGauge();
    }

    public void Show(bool show)
    {
        ResetGauge();
        Owner.SetActive(show);
    }

    public void SetGauge(float per)
    {
        gaugeValue = per;
        gaugeTrack?.Enabled = per > 0;
        shootGauge?.Sweep = 360 * (per > 0.5f ? Math.Max(per, 0.55f) : per);
    }

    public void ResetGauge() => SetGauge(0);

    /// <summary>Swings the aim from side to side: once to each side and back for every whole number of the phase.</summary>
    public void SwingAim(float phase, float widestAngle) =>
        Owner.LocalEuler = new Vector3(0, widestAngle * MathF.Sin(MathF.Tau * phase), 0);

    public void SetArrowPos(bool haveBall) => arrow?.LocalZ = haveBall ? 1.3f : 1.1f;

    public void ShowCircle(bool show) => cursorCircle.Enabled = show;

    public void ShowCircleAlpha(bool haveBall) => cursorCircle.Alpha = haveBall ? 1 : 0.5f;

    /// <summary>Where the ring is drawn on the display, while it is on show.</summary>
    public Rect? RingArea(Camera camera)
    {
        if (!cursorCircle.IsLive)
            return null;
        var centre = cursorCircle.Owner.Position;
        var radius = cursorCircle.Size.X / 2 * cursorCircle.Scale.X;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var way in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var shown = camera.WorldToDisplay(centre + way * radius).XY;
            (min, max) = (Vector2.Min(min, shown), Vector2.Max(max, shown));
        }
        return Rect.Between(min, max);
    }

    public void UpdateMethod()
    {
        // Flat on the pitch, however its player leans.
        Owner.Euler = Vector3.UnitY * Owner.Euler.Y;
        scaleAniTime += SCALE_ANI_SPEED * Time.Delta;
        cursorCircle.Scale = new Vector2(1 - 0.12f * MathF.Sin(scaleAniTime));
    }
}
