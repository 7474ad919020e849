using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Match.MainGameManager;
using static Dolvane.Game.Players.MetaArtificialIntelligence;

namespace Dolvane.Game.Match;

public sealed partial class MainCharacterManager
{
    /// <summary>A person's player who is being led out of an area is led well clear, or he would walk straight back in.</summary>
    const float PLAYER_RESTRICTED_AREA_MAG = 1.5f;
    const float POSITIONING_CORR_INTERVAL = 4;
    const float positioningCorrSpeed = 0.25f;

    /// <summary>How long after a kick the kicker's side still counts as attacking.</summary>
    const float AttackLingers = 0.5f;

    /// <summary>
    /// The width (x) and depth (z) of a team's block as shares of the court. Both teams pull at this one shape.
    /// </summary>
    Vector3 positioningArea = new(1, 0, 0.5f);
    float positioningCorrInterval;

    /// <summary>
    /// Steps anyone who stands where a taker has just been put out of his way, onto the nearest free place beside him, so
    /// that no body is ever put into another (the solver would then press one of them into the ground).
    /// </summary>
    public void MakeRoomAround(CharacterScript taker)
    {
        var spot = taker.GetPos().WithY(0);
        foreach (var other in AllCharas)
        {
            if (other != taker && other.IsShow() && Vector3.Distance(other.GetPos().WithY(0), spot) < CharacterScript.SetPieceRoom)
                other.Owner.Position = FreePlaceBeside(spot, other).WithY(Math.Max(0, other.GetPos().Y));
        }
    }

    /// <summary>The first place on the ring around the spot that is free, starting from where he stands, else inward.</summary>
    Vector3 FreePlaceBeside(Vector3 spot, CharacterScript chara)
    {
        var away = (chara.GetPos().WithY(0) - spot).Normalized;
        var inward = (FM.CenterPos.WithY(0) - spot).Normalized;
        var start = away == Vector3.Zero || Vector3.Dot(away, inward) < 0 ? inward : away;
        for (var turn = 0; turn <= 6; turn++)
        {
            foreach (var side in turn == 0 ? [1] : (int[])[1, -1])
            {
                var angle = side * turn * MathF.PI / 6;
                var way = new Vector3(
                    start.X * MathF.Cos(angle) - start.Z * MathF.Sin(angle), 0, start.X * MathF.Sin(angle) + start.Z * MathF.Cos(angle));
                var place = spot + way * CharacterScript.SetPieceRoom;
                var isInside = Math.Abs(place.X) < Pitch.BoundaryX - CharacterScript.SetPieceRoom && Math.Abs(place.Z) < Pitch.BoundaryZ - CharacterScript.SetPieceRoom;
                if (isInside && AllCharas.All(each => each == chara || !each.IsShow()
                    || Vector3.Distance(each.GetPos().WithY(0), place) >= CharacterScript.SetPieceRoom))
                {
                    return place;
                }
            }
        }

        return spot + start * 2 * CharacterScript.SetPieceRoom;
    }

    /// <summary>The deepest that the team's players go, in its own frame.</summary>
    public Vector3 GetOpponentOffsideLine(int teamNo)
    {
        var keeper = FM.ConvertLocalPos(GetOpponentKeeper(teamNo)!.GetPos().WithX(FM.CenterPos.X), teamNo);
        var ball = FM.ConvertLocalPos(BM.GetBallPos(offset: true), teamNo);
        return keeper.WithZ(Math.Max(keeper.Z, ball.Z) - 2 * CharacterScript.charaBodySize);
    }

    /// <summary>Squeezes a point of the whole court into the block that the team keeps around the ball.</summary>
    public Vector3 ConvertOptimalPositioning(Vector3 pos, int teamNo)
    {
        var attackTeam = GetHaveBallTeam(prev: haveBallChara is null && BM.GetStateTime() <= AttackLingers);
        var isDefending = attackTeam == 1 - teamNo;
        var ball = metaAi.GetBallPosPer(teamNo);
        EaseBlock(ball.X, isDefending);

        var (width, depth) = (positioningArea.X, positioningArea.Z);
        var shift = attackTeam < 0 || !MGM.CheckInPlay() ? Math.Clamp(ball.Z - 0.5f, depth / 2 - 0.5f, 0.5f - depth / 2)
            : isDefending || haveBallChara is { IsKeeper: true } ? -depth / 2
            : depth / 2;

        var per = FM.ConvertLocalPosPer(pos, teamNo);
        var fromMiddle = per.Z - 0.5f - (isDefending ? DeffenceLinePer(teamNo) : 0);
        var ballSide = ball.X >= 0 ? 1 : -1;
        var inBlock = new Vector3(per.X * width + (1 - width) / 2 * ballSide, 0, fromMiddle * depth + shift + 0.5f);
        return FM.ConvertPosPerToWorld(inBlock, teamNo);
    }

    public bool CheckInRestrictedArea(CharacterScript chara)
    {
        var area = GetRestrictedArea(chara.teamNo);
        var radius = area.size * (IsBeingLedOut(chara) ? PLAYER_RESTRICTED_AREA_MAG : 1);
        return area.type switch
        {
            RestrictedAreaType.NONE => false,
            RestrictedAreaType.GOAL_KICK => Math.Abs(area.pos.Z - chara.GetPos().Z) <= radius,
            _ => !chara.HasBall && chara.DistanceTo(area.pos) < radius,
        };
    }

    /// <summary>Moves a player's target onto the rim of the area that he must leave, if he stands in one.</summary>
    public Vector3 ConvertRestrictedArea(CharacterScript chara, Vector3 pos)
    {
        if (!CheckInRestrictedArea(chara))
            return pos;

        var area = GetRestrictedArea(chara.teamNo);
        var radius = area.size * (IsBeingLedOut(chara) ? PLAYER_RESTRICTED_AREA_MAG * 1.1f : 1);
        var outward = (pos - area.pos).Normalized;
        return area.type switch
        {
            RestrictedAreaType.KEEPER_KEEP or RestrictedAreaType.CORNER_KICK => area.pos + outward * radius,
            RestrictedAreaType.GOAL_KICK => pos.WithZ(area.pos.Z + (chara.GetPos().Z >= area.pos.Z ? radius : -radius)),
            RestrictedAreaType.ALLY_KEEP when haveBallChara is { } holder =>
                area.pos + (outward - holder.GetMoveVec().Normalized).Normalized * radius,
            _ => pos,
        };
    }

    bool IsBeingLedOut(CharacterScript chara) => isPlayerAutoControl[chara.teamNo] && CheckControlChara(chara);

    float DeffenceLinePer(int teamNo) =>
        GetChara(teamNo, GameDataParams.PositionType.F) is { } fixo ? FM.ConvertLocalPosPer(fixo.GetPos(), teamNo).Z : 0;

    void EaseBlock(float ballX, bool isDefending)
    {
        var step = positioningCorrSpeed * Time.Delta;
        positioningArea.X = float.Lerp(positioningArea.X, Math.Max(1 - Math.Abs(ballX), isDefending ? 0.75f : 0.85f), step);

        if (MGM.gameState == GameState.CORNER_KICK)
        {
            positioningArea.Z = float.Lerp(positioningArea.Z, 0.2f, step);
            positioningCorrInterval = POSITIONING_CORR_INTERVAL;
        }
        else if (MGM.CheckInPlay() && positioningCorrInterval > 0)
        {
            // The crowd in the goalmouth stays a while after a corner, unless the defenders win the ball.
            positioningCorrInterval = CheckOpponentHaveBall(MGM.setPlayTeamNo) ? 0 : positioningCorrInterval - Time.Delta;
        }
        else
        {
            positioningArea.Z = float.Lerp(positioningArea.Z, isDefending && MGM.CheckInPlay() ? 0.3f : 0.5f, step);
        }
    }
}
