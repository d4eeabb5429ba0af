namespace RunwayRush.Game.Wardrobe;

/// <summary>A named piece of text handed to the authoring readers (a file's contents).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string name;
    public string text;
}
