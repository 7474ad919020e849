namespace Dolvane.Engine.Storage;

/// <summary>The two kinds of value that the preferences hold.</summary>
public enum EntryKind
{
    Number,
    Text,
}
