/*
 * Turns a loosely typed dictionary into one Message. The helpers give null or an empty array for
 * an option that is missing or of the wrong type, so Read can pick the fallback where the value is
 * used. Has separates an absent option from an unusable one where the two lead to different
 * results.
 */
using static Dolvane.Game.Ui.DM.PARAM_LIST;

namespace Dolvane.Game.Ui;

/// <summary>Reads a <see cref="Message"/> from named options. A value of the wrong type is logged and left out.</summary>
sealed class MessageOptions(Dictionary<string, object?> options, SHOW_LOG_TYPE log)
{
    /// <summary>
    /// The previous size serves only when BUTTON_CHAR_SIZE is present but holds no float, such as
    /// null; without the option the default applies.
    /// </summary>
    public Message Read(float previousButtonCharSize)
    {
        var callbacks = OneOrMany<Action>(CALL_BACK);
        var labels = OneOrMany<string>(BUTTON_TEXT);
        // Once DIALOG_SIZE is present, the separate width and height are ignored, even if its
        // value is unusable.
        var size = Vector(DIALOG_SIZE);
        // Each callback makes one choice; labels pair up by index, and surplus labels are dropped.
        return new Message(
            string.Join('\n', OneOrMany<string>(DIALOG_TEXT)),
            [.. callbacks.Select((callback, i) => new Choice(labels.ElementAtOrDefault(i), callback))])
        {
            HasButtons = (callbacks.Length >= 2 && !Has(NON_BUTTON)) || labels.Length > 0,
            CharSize = options.GetValueOrDefault(CHAR_SIZE) as float? ?? Message.DefaultCharSize,
            ButtonCharSize = Value<float>(BUTTON_CHAR_SIZE)
                ?? (Has(BUTTON_CHAR_SIZE) ? previousButtonCharSize : Message.DefaultCharSize),
            Position = ReadPosition(),
            Width = Has(DIALOG_SIZE) ? size?.X : Value<float>(DIALOG_SIZE_W),
            Height = Has(DIALOG_SIZE) ? size?.Y : Value<float>(DIALOG_SIZE_H),

            // Giving the option is enough, whatever it says.
            DarkensScreen = Value<bool>(SHOW_BACK_FADE) is not null,
        };
    }

    Vector3 ReadPosition()
    {
        var position = Vector3.Zero;
        var centre = Display.Centre.WithZ(0);
        // Later calls override earlier ones. POS_WH is a share of the display: a POS_W of 0.5
        // becomes half the width less the centre's x.
        Apply(POS, [POS_X, POS_Y, POS_Z], Vector3.One, centre);
        Apply(POS_L, [POS_X_L, POS_Y_L, POS_Z_L], Vector3.One, Vector3.Zero);
        Apply(POS_WH, [POS_W, POS_H], Display.Size.WithZ(1), centre);
        return position;

        void Apply(string whole, string[] axes, Vector3 unit, Vector3 origin)
        {
            if (Has(whole))
            {
                // A null vector makes the whole sum null, so the position stays as it was.
                position = Vector(whole) * unit - origin ?? position;
                return;
            }

            for (var i = 0; i < axes.Length; i++)
                position[i] = Value<float>(axes[i]) * unit[i] - origin[i] ?? position[i];
        }
    }

    bool Has(string name) => options.ContainsKey(name);

    Vector3? Vector(string name) => options.GetValueOrDefault(name) is Vector2 flat ? flat.WithZ(0) : Value<Vector3>(name);

    T? Value<T>(string name) where T : struct
    {
        if (options.GetValueOrDefault(name) is T value)
            return value;

        Refuse(name);
        return null;
    }

    T?[] OneOrMany<T>(string name) where T : class
    {
        switch (options.GetValueOrDefault(name))
        {
            case T one:
                return [one];
            case T?[] many:
                return many;
            default:
                Refuse(name);
                return [];
        }
    }

    /// <summary>
    /// Also reached for absent options, which are not logged; a present null is.
    /// </summary>
    void Refuse(string name)
    {
        if (options.TryGetValue(name, out var value))
            log.Error($"型が違います : {value}");
    }
}
