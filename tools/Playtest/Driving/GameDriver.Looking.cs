namespace Dolvane.Playtest;

public sealed partial class GameDriver
{
    static readonly Vector2[] PlacesToTry =
        [Anchors.Centre, new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    readonly DrawOrder<Label> labels = new();

    /// <summary>The texts on the display, back to front, also those that a panel covers.</summary>
    public IEnumerable<string> Texts => labels.Arrange(Space.Display).ToArray()
        .Where(placed => placed.Opacity * placed.Item.Alpha > 0 && placed.Item.Owner.WorldScale is { X: not 0, Y: not 0 })
        .Where(placed => placed.Item.Text != "" && placed.Clip.Contains(placed.Item.Owner.Position.XY))
        .Select(placed => placed.Item.Text);

    /// <summary>The buttons that a click can reach now.</summary>
    public IEnumerable<SceneObject> Buttons => Scene.Root.GetAll<PressButton>()
        .Where(button => button.IsLive && TouchPointOf(button.Owner) is not null)
        .Select(button => button.Owner);

    /// <summary>A point of the display where a touch would go to this object.</summary>
    public static Vector2? TouchPointOf(SceneObject target)
    {
        if (target.Get<HitBox>() is not { IsLive: true } box)
            return null;

        return PlacesToTry
            .Select(share => (Vector2?)target.ToWorld((box.Area.Min + box.Area.Size * share).WithZ(0)).XY)
            .FirstOrDefault(point => HitBox.At(point!.Value) == box);
    }

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public void WaitForText(string text, float seconds = 30) => WaitUntil(() => Shows(text), $"the text {text}", seconds);

    /// <summary>Waits until a button of that name or label can be reached, and a little longer, for it to settle.</summary>
    public void WaitForButton(string name)
    {
        WaitUntil(() => FindButton(name) is not null, $"the button {name}");
        Pass(0.6f);
    }

    /// <summary>The reachable button with that name or label.</summary>
    public SceneObject? FindButton(string name) => Scene.Root.GetAll<HitBox>()
        .Where(box => box.IsLive && (box.Owner.Name == name || box.Owner.Get<GlintButtonController>()?.Text?.Text == name))
        .Select(box => box.Owner)
        .FirstOrDefault(button => TouchPointOf(button) is not null);

    /// <summary>The first active component of a type, for reading a figure or setting a scene up.</summary>
    public T Find<T>() where T : class => Scene.Find<T>() ?? throw DeadEnd($"There is no active {typeof(T).Name}");
}
