/*
 * Writes each value through the setter that matches its runtime type, into the given store or a
 * new one, and returns that store. Keys that the values lack are left alone.
 */
namespace Tarvo.Tests;

/// <summary>Puts saved values back into stores.</summary>
public static class SavedValues
{
    public static PreferenceStore ToStore(this IReadOnlyDictionary<string, object> values, PreferenceStore? store = null)
    {
        store ??= new PreferenceStore();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int whole:
                    store.SetInt(key, whole);
                    break;
                case float real:
                    store.SetFloat(key, real);
                    break;
                // Anything but an int or a float must be a string, or the cast throws.
                default:
                    store.SetString(key, (string)value);
                    break;
            }
        }

        return store;
    }
}
