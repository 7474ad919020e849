namespace Dolvane.Game.Ui;

public sealed partial class DM
{
    /// <summary>Makes several callbacks one option value. A null one only closes the dialog.</summary>
    public static Action?[] List(params Action?[] _methodList) => _methodList;

    /// <summary>Makes several lines or labels one option value.</summary>
    public static string[] List(params string[] _strList) => _strList;

    /// <summary>Opens the dialog from alternating option names and values. One button is made for each callback.</summary>
    public void OpenDialog(params object?[] _paramList)
    {
        if (OptionTable.Hash(_paramList) is not { } given)
            return;

        var mDialogParameter = OptionTable.CleanArgs(given);
        foreach (var (name, value) in mDialogParameter)
            SHOW_LOG.Debug($"mDialogParameter : {mDialogParameter.Count} : Key = {name} : Data = {value}");
        Open(new MessageOptions(mDialogParameter, SHOW_LOG).Read(Shown.ButtonCharSize));
    }

    /// <summary>The names of the options, which match in any case.</summary>
    public static class PARAM_LIST
    {
        public const string DIALOG_TEXT = "dialog_text";
        public const string CALL_BACK = "call_back";
        public const string BUTTON_TEXT = "button_text";
        public const string CHAR_SIZE = "char_size";
        public const string BUTTON_CHAR_SIZE = "button_char_size";
        public const string SHOW_BACK_FADE = "show_back_fade";
        public const string NON_BUTTON = "non_button";
        public const string DIALOG_SIZE = "dialog_size";
        public const string DIALOG_SIZE_W = "dialog_size_w";
        public const string DIALOG_SIZE_H = "dialog_size_h";

        // From the lower left corner.
        public const string POS = "pos";
        public const string POS_X = "pos_x";
        public const string POS_Y = "pos_y";
        public const string POS_Z = "pos_z";

        // From the centre.
        public const string POS_L = "pos_l";
        public const string POS_X_L = "pos_x_l";
        public const string POS_Y_L = "pos_y_l";
        public const string POS_Z_L = "pos_z_l";

        // In shares of the display.
        public const string POS_WH = "pos_wh";
        public const string POS_W = "pos_w";
        public const string POS_H = "pos_h";
    }
}
