using Dolvane.Game.Menus;
using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.App;

/// <summary>The layout behind each screen.</summary>
public static class ScreenTemplates
{
    /// <summary>A detached screen, laid out around its root as the centre of the display.</summary>
    public static SceneObject? Build(SceneType screen) => screen switch
    {
        SceneType.TITLE => TitleLayout.Build(),
        SceneType.EVENT_SELECT => EventSelectLayout.Build(),
        SceneType.MATCH_TIME_SELECT => MatchTimeLayout.Build(),
        SceneType.SCHOOL_EDIT_SELECT => SchoolSelectLayout.Build(),
        SceneType.AREA_SELECT => AreaSelectLayout.Build(),
        SceneType.SCHOOL_EDIT => SchoolEditLayout.Build(),
        SceneType.TEAM_STATUS => TeamStatusLayout.Build(),
        SceneType.POSITION_TYPE_CHECK => PositionLayout.Build(),
        SceneType.UNIFORM_SELECT => UniformSelectLayout.Build(),
        SceneType.FORMATION_SELECT => FormationSelectLayout.Build(),
        SceneType.ITEM_SELECT => ItemSelectLayout.Build(),
        SceneType.MAIN_GAME => MatchLayout.Build(),
        SceneType.GACHA => Gacha.GachaLayout.Build(),
        SceneType.ONLINE_BATTLE => League.LeagueLayout.Build(),
        SceneType.TOURNAMENT => Tournament.TournamentLayout.Build(),
        SceneType.TUTORIAL => Tutorial.TutorialLayout.Build(),
        SceneType.MINI_GAME => Minigame.MiniGameLayout.Build(),
        SceneType.SCHOOL_SERIES => SchoolSeriesLayout.Build(),
        SceneType.ROOM_MATCH => HeadMatch.RoomMatchLayout.Build(),
        SceneType.RANDOM_MATCH => HeadMatch.RandomMatchLayout.Build(),
        _ => null,
    };
}
