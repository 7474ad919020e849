using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Players;

/// <summary>One player on the court, keeper or not: his body, his actions, his contacts and his automatic behaviours.</summary>
/// <remarks>
/// His object stands on its feet under the team's anchor, so its local position is his place in the team's frame.
/// </remarks>
public sealed partial class CharacterScript : Behaviour
{
    public const float charaBodySize = 0.6f;
    public const float charaHeight = 1.2f;

    public const float NEAR_DISTANCE = 2;
    public const float PERSONAL_SPACE_IN = 3;
    public const float PERSONAL_SPACE_OUT = 4;

    const float ControlDelay = 0.3f;
    const float LongestCourtOut = 5;
    const float ShadowLift = 0.01f;

    /// <summary>The visible body, which actions pose and tilt while the collider stays upright.</summary>
    public required SceneObject obj;
    public required BodyParts bodyParts;
    public required SceneObject shadow;
    public required CharacterEffects effectData;
    public required PhysicsBody rigid;
    public required Collider charaCollider;

    Vector3 prevPos;
    Vector3 nowPos;
    float courtOutTime;

    public int teamNo { get; private set; }
    public int charaNo { get; private set; }
    public PositionType positionType { get; private set; }
    public string name { get; private set; } = "";
    public int uniformNumber { get; private set; }
    public StatusType charaParam { get; private set; }
    public bool isAir { get; private set; }

    /// <summary>Seconds until the stick moves him, so that a push meant for the last player does not send him astray.</summary>
    public float controlInterval { get; set; }

    public float kickPowerCorr => 0.75f + 0.025f * charaParam.offense;

    public int OpponentTeamNo => 1 - teamNo;

    public bool HasBall => MCM.CheckHaveBall(this);

    public float HeadHeight => GetPos().Y + charaHeight;

    public Vector3 Forward => Owner.Forward;

    /// <summary>The way his side attacks.</summary>
    public Vector3 Upfield => teamNo == 0 ? Vector3.UnitZ : -Vector3.UnitZ;

    bool IsHumanSide => MCM.IsPlayer(teamNo);

    Vector3 MyGoalPos => FM.GetMyGoal(teamNo).Position;

    Vector3 OpponentGoalPos => FM.GetOpponentGoal(teamNo).Position;

    public void Init(int teamNo, int charaNo, PositionType positionType)
    {
        (this.teamNo, this.charaNo, this.positionType) = (teamNo, charaNo, positionType);
        Owner.Name += $"{teamNo}_{charaNo}";
        Owner.LocalPosition = FM.GetFormationSpot(teamNo, charaNo);
        ResetPosData();
        SettingLayer(HasBall);
        charaCollider.ContactBegan += OnContact;

        charaParam = SchoolData.GetCommonCharaStatus(teamNo, charaNo);
        name = SchoolData.GetCommonCharacterName(teamNo, charaNo);
        uniformNumber = SchoolData.GetCommonCharacterUniformNumber(teamNo, charaNo);
        staminaValue = staminaValueMax;
        bodyParts.Figure.Dress(MCM.UniformNos[teamNo], positionType, teamNo);
        bodyParts.Figure.SetNumber(uniformNumber);
        shadow.SetParent(FM.objAnchor);
        PlaceShadow();
    }

    /// <summary>The body's step: once a frame after his behaviour, and also while everyone is held still.</summary>
    public void UpdateMethod()
    {
        PlaceShadow();
        (prevPos, nowPos) = (nowPos, GetPos());
        isAir = GetPos(isLocal: true).Y > 0.25f * charaHeight;
        if (kickAnimationTime > 0)
        {
            if (CountDown(ref kickAnimationTime))
                bodyParts.ResetTransform();
            return;
        }

        StepActionState();
        RestIfStanding();
        effectData.PlayRunEffect(HasBall && IsMoving);
        controlInterval -= Time.Delta;
        if (!HasBall)
            PlayShootChageEFfect(false);
        WatchCourtOut();
        TutorialUpdate();
    }

    public Vector3 GetPos(bool isLocal = false) => isLocal ? Owner.LocalPosition : Owner.Position;

    public Vector3 GetMoveVec() => nowPos - prevPos;

    public float DistanceTo(Vector3 pos) => Vector3.Distance(GetPos(), pos);

    public Vector3 DirectionTo(Vector3 pos) => (pos - GetPos()).Normalized;

    /// <summary>A world point as he sees it: x to his right, z ahead of him.</summary>
    public Vector3 ConvertLocalPos(Vector3 pos) => Owner.ToLocal(pos);

    /// <summary>Forgets his last move, so that being placed does not count as running.</summary>
    public void ResetPosData() => prevPos = nowPos = GetPos();

    public void ResetControlInterval() => controlInterval = ControlDelay;

    public void Show() => SetInPlay(true);

    /// <summary>Takes him off the court and out of the physics altogether.</summary>
    public void Hide() => SetInPlay(false);

    public bool IsShow() => shadow.ActiveSelf;

    /// <summary>The object is his root or his body.</summary>
    public bool CheckObj(SceneObject other) => other == obj || other == Owner;

    public bool CheckCharaHide() => !bodyParts.Figure.BodyAnchor.ActiveSelf;

    /// <summary>Whether he is drawn: on the court, and with his body shown. One taken off keeps his body's own switch on.</summary>
    public bool IsOnShow => bodyParts.Figure.BodyAnchor.IsActive;

    public void PlayShootChageEFfect(bool play) => effectData.PlayShootChageEFfect(play);

    public void SettingLayer(bool haveBall) => charaCollider.Layer = (IsKeeper, haveBall) switch
    {
        (true, true) => Layers.KeeperHaveBall,
        (true, false) => Layers.Keeper,
        (false, true) => Layers.CharacterHaveBall,
        (false, false) => Layers.Character,
    };

    void SettingInvisibleLayer() => charaCollider.Layer = Layers.InvisibleChara;

    void SetInPlay(bool isInPlay)
    {
        Owner.SetActive(isInPlay);
        shadow.SetActive(isInPlay);
    }

    /// <summary>Hides only what is seen; without his collider he would fall through the ground.</summary>
    void ShowBody(bool show)
    {
        bodyParts.Figure.BodyAnchor.SetActive(show);
        shadow.SetActive(show);
    }

    void PlaceShadow() => shadow.LocalPosition = (GetPos() - FM.objAnchor.Position).WithY(ShadowLift);

    /// <summary>A player caught off the court, as behind a goal, may walk back through whatever holds him.</summary>
    void WatchCourtOut()
    {
        var isCourtOut = courtOutTime >= LongestCourtOut;
        if (FM.CheckOnCourt(GetPos()))
        {
            if (isCourtOut)
                SettingLayer(HasBall);
            if (isCourtOut || actionState == ActionState.STANDARD)
                courtOutTime = 0;
        }
        else if (!isCourtOut && actionState == ActionState.STANDARD)
        {
            courtOutTime += Time.Delta;
            if (courtOutTime >= LongestCourtOut)
                SettingInvisibleLayer();
        }
    }
}
