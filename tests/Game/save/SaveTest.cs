using System.Globalization;

namespace Dolvane.Tests.Game.Save;

/// <summary>The base of tests of the saved state: an empty store, in a culture with number and date signs of its own.</summary>
public abstract class SaveTest : EngineTest
{
    readonly CultureInfo hostCulture = CultureInfo.CurrentCulture;

    protected SaveTest()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "−";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.DateTimeFormat.DateSeparator = ".";
        CultureInfo.CurrentCulture = culture;
        ForgetRun();
    }

    public override void Dispose()
    {
        ForgetRun();
        CultureInfo.CurrentCulture = hostCulture;
        base.Dispose();
    }

    /// <summary>Every stored entry as "key=value", in the order of the keys.</summary>
    protected string[] Stored() =>
        [.. Runtime.Prefs.Keys.Select(key => $"{key}={Prefs.GetString(key, NumberText.Join("", Prefs.GetInt(key)))}")];

    /// <summary>Drops what only lived in memory, as a restart does; everything written must have been saved.</summary>
    protected void Restart()
    {
        Assert.False(Runtime.Prefs.HasUnsavedChanges);
        ForgetRun();
    }

    static void ForgetRun()
    {
        SchoolData.Unload();
        GameSaveData.selectMainGameMode = GameSaveData.MainGameMode.SINGLE;
        GameSaveData.cpuStrength = GameDataParams.AiStrength.WEAK;
    }
}
