using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

public enum EyeKind { Open, Happy, Closed, Wink, Star, Heart, Sparkle, Angry, Sad, Surprised, Sleepy, Dizzy, Cross, Teary, Side, Lashes }

public enum MouthKind { Smile, Grin, O, Cat, Tongue, Kiss, Flat, Frown, Wavy, Teeth, Small, Laugh, Pout, Smirk }

[Flags]
public enum FaceExtra
{
    None = 0,
    Blush = 1,
    BlushLines = 2,
    Sweat = 4,
    Tears = 8,
    Freckles = 16,
    HeartSticker = 32,
    StarSticker = 64,
    Lipstick = 128,
    BeautyMark = 256,
    Brows = 512,
}

/// <summary>One painted expression: eyes, mouth, extras and the colours they use.</summary>
public sealed record FaceRecipe(EyeKind Eyes, MouthKind Mouth, FaceExtra Extras, Color EyeColor, Color LipColor)
{
    /// <summary>The plain face every character wears when no expression item is on.</summary>
    public static readonly FaceRecipe Default =
        new(EyeKind.Open, MouthKind.Small, FaceExtra.Blush | FaceExtra.Brows, Palette.Hex(0x4A2F3A), Palette.Hex(0xE86A7E));
}
