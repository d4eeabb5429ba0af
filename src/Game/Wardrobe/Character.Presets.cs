/*
 * Lets a caller dress a character in a catalogue value whose models may still have to load. The
 * routines change neither slots nor body themselves: after the wait they hand over to the matching
 * WearClothes overload, which looks the model or material up through config. Nothing runs until
 * the enumerator is stepped, and until the wait ends the routine leaves the current clothes alone.
 */
using System.Collections;

namespace RunwayRush.Game.Wardrobe;

public partial class Character
{
    // Preset routines: load a value's models, wait (testing once a frame) until both are present,
    // then put the value on. A value without a catalogue record puts nothing on.

    public IEnumerator ie_WearPreset(EmotionType value)
    {
        var record = config.GetEmotionData(value);
        // Leaving here comes before any change, so the character keeps what it has on.
        if (record == null) yield break;
        record.LoadAsset();
        while (record.GetItem() == null || record.GetDeco() == null) yield return null;
        WearClothes(value);
    }

    public IEnumerator ie_WearPreset(ShirtType value)
    {
        var record = config.GetShirtData(value);
        if (record == null) yield break;
        record.LoadAsset();
        while (record.GetItem() == null || record.GetDeco() == null) yield return null;
        // The loaded item goes along because its wearType decides how the shirt is put on.
        WearClothes(value, record.GetItem());
    }

    public IEnumerator ie_WearPreset(SkirtType value)
    {
        var record = config.GetSkirtData(value);
        if (record == null) yield break;
        record.LoadAsset();
        while (record.GetItem() == null || record.GetDeco() == null) yield return null;
        WearClothes(value, record.GetItem());
    }

    public IEnumerator ie_WearPreset(ShoeType value)
    {
        var record = config.GetShoeData(value);
        if (record == null) yield break;
        record.LoadAsset();
        while (record.GetItem() == null || record.GetDeco() == null) yield return null;
        WearClothes(value);
    }

    public IEnumerator ie_WearPreset(HairType value)
    {
        var record = config.GetHairData(value);
        if (record == null) yield break;
        record.LoadAsset();
        while (record.GetItem() == null || record.GetDeco() == null) yield return null;
        WearClothes(value);
    }
}
