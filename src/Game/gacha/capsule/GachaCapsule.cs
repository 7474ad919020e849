/*
 * Carries one capsule from the kick to its opening. Shoot releases the physics body; trigger and
 * contact events then note its entry into the goal, stop the flight effects and freeze it on the
 * ground. Open moves it to a display layer and runs the timed sequence that throws off the lids.
 * The kinematic flag tells a capsule in play from a resting one, and EnterPocket ignores the
 * latter.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Gacha;

/// <summary>A prize capsule: a ball until it lies in the goal, and then, large on the display, a box that bursts open.</summary>
public sealed class GachaCapsule : Behaviour
{
    /// <summary>
    /// CapsuleLayout builds the aura and the gathering sparks at 1 / 400, so that they come out at
    /// scale 1 when the capsule grows to this.
    /// </summary>
    public const float EXPAND_SCALE = 400;

    const float SettleSeconds = 0.5f;
    const float PocketPull = 5;
    const float Shake = 20;
    const float AuraDelay = 0.7f;

    static readonly Vector3 EntersAt = new(0, -900, 0);

    float pocketInTime;

    public required PhysicsBody Rigid { get; init; }
    public required Collider Collider { get; init; }
    public required SceneObject upperLid { get; init; }
    public required SceneObject lowerLid { get; init; }
    public required SceneObject Shadow { get; init; }
    public required ParticleSystem Aura { get; init; }
    public required ParticleSystem Gathering { get; init; }
    public required ParticleSystem Impact { get; init; }
    public required GachaSuperShootEffect RareShot { get; init; }
    public required GachaSuperShootEffect superShootEffect { get; init; }
    public bool isPocketIn { get; private set; }

    /// <summary>
    /// The flag isPocketIn turns true on entry, but this only after half a second more has been
    /// counted, which gives the capsule time to drop.
    /// </summary>
    public bool IsPocketIn() => pocketInTime >= SettleSeconds;

    public void Freeze() => Rigid.IsKinematic = true;

    public void Shoot(Vector3 impulse)
    {
        Owner.SetActive(true);
        // The body has to leave its kinematic state before the impulse, or the kick would not move
        // it.
        Rigid.IsKinematic = false;
        Rigid.AddImpulse(impulse);
    }

    public void PlayRareShootEffect() => RareShot.Play();

    public void PlayRareAuraEffect()
    {
        Aura.Play();
        AudioManager.Instance.SePlay(SE_INDEX.GACHA_RARE_AURA);
    }

    public void PlayDelayRareAuraEffect() => CallAfter(AuraDelay, PlayRareAuraEffect);

    public void StopRareAuraEffect() => Aura.Stop();

    /// <summary>Takes the capsule off the pitch and opens it on a layer of the display.</summary>
    public void Open(SceneObject layer, bool isRare, bool isFive)
    {
        Freeze();
        Collider.Enabled = false;
        Shadow.SetActive(false);
        // Flight particles that are still alive would otherwise turn up on the display with the
        // enlarged capsule.
        foreach (var effect in Owner.GetAll<ParticleSystem>())
            effect.Clear();

        layer.Attach(Owner, EntersAt);
        (Owner.LocalScale, Owner.LocalEuler) = (new Vector3(EXPAND_SCALE), new Vector3(0, 0, 45));
        StartRoutine(_Open(isRare, isFive));
    }

    protected override void OnCreate()
    {
        Collider.TriggerEntered += EnterPocket;
        // The pull does not ask which trigger the capsule is in, so it also acts within a
        // defender's reach.
        Collider.TriggerStayed += _ => Rigid.AddForce(-Vector3.UnitY * PocketPull);
        Collider.ContactBegan += Touch;
    }

    protected override void OnUpdate()
    {
        if (isPocketIn)
            pocketInTime += Time.Delta;
        superShootEffect.UpdateMethod(Rigid.Velocity);
    }

    /// <summary>
    /// A single capsule rises for 1 second, shakes after 2 and opens at 2.6. One of five rises in
    /// 0.2 seconds, skips the sparks and the shake, and opens at 0.5.
    /// </summary>
    IEnumerable<Wait> _Open(bool isRare, bool isFive)
    {
        if (isRare)
            Aura.Play();
        if (!isFive)
            Gathering.Play();
        Owner.MoveTo(y: GachaResult.PrizeY).Over(isFive ? 0.2f : 1, Ease.OutQuad);
        yield return Wait.Seconds(isFive ? 0.3f : 2);

        StopRareAuraEffect();
        Gathering.Stop();
        if (!isFive)
            Owner.ShakePosition(Shake, Shake).Over(0.6f, Ease.Linear);
        yield return Wait.Seconds(isFive ? 0.2f : 0.6f);

        Aura.Clear();
        ThrowOff(upperLid, new Vector3(0.03f, 4, 0), new Vector3(12, 359, 0));
        ThrowOff(lowerLid, new Vector3(0, -4, -0.03f), new Vector3(324, 330, 10));
    }

    /// <summary>
    /// Positions are in the capsule's own units, so a 4 here is 4 * 400 = 1600 on the display.
    /// </summary>
    static void ThrowOff(SceneObject lid, Vector3 position, Vector3 euler)
    {
        lid.MoveTo(position).Over(3);
        lid.TurnTo(euler.X, euler.Y, euler.Z).Over(0.05f);
    }

    void EnterPocket(Collider trigger)
    {
        // A defender in the way is bowled over rather than flown through.
        if (trigger.Tag == TAG_CHARACTER && !Rigid.IsKinematic)
            trigger.Owner.Parent!.Get<GachaCharacter>()?.BlowAway();
        if (trigger.Tag != TAG_GACHA_POCKET || Rigid.IsKinematic)
            return;

        isPocketIn = true;
        superShootEffect.Stop();
        RareShot.Stop();
        Impact.Play();
    }

    void Touch(Hit hit)
    {
        switch (hit.Collider.Tag)
        {
            case TAG_GOALPOST:
                AudioManager.Instance.SePlay(SE_INDEX.GOALPOST);
                break;
            case TAG_GOAL_NET:
                AudioManager.Instance.SePlay(SE_INDEX.GOAL_NET);
                break;
            // Grass touched on the way to the goal leaves the capsule moving; only after entry
            // does it stop there.
            case TAG_FIELD when isPocketIn:
                Freeze();
                break;
        }
    }
}
