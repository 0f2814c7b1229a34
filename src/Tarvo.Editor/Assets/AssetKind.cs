/*
 * Finds by reflection the exported types of the game's assembly that carry an AssetMenuAttribute,
 * and says for each where its files go and what a fresh one holds. The list is built once, in menu
 * order, and lookups by name go through it.
 */
using System.Reflection;
using Tarvo.Battle;
using Tarvo.Scenes;

namespace Tarvo.Editor;

/// <summary>An entry of the asset menu.</summary>
internal sealed record AssetKind(Type Type, AssetMenuAttribute Menu)
{
    public static IReadOnlyList<AssetKind> All { get; } =
    [
        .. from type in typeof(Game).Assembly.GetExportedTypes()
           let menu = type.GetCustomAttribute<AssetMenuAttribute>()
           where menu is not null
           orderby menu.Order, menu.Path
           select new AssetKind(type, menu),
    ];

    public string Name => Type.Name;

    /// <summary>By its type's name or its place in the menu.</summary>
    public static AssetKind Find(string name) =>
        All.FirstOrDefault(kind => new[] { kind.Name, kind.Menu.Path }.Contains(name, StringComparer.OrdinalIgnoreCase))
        ?? throw new RefusalException($"There is no kind '{name}', only {string.Join(", ", All.Select(kind => kind.Name))}.");

    public string PathOf(string fileName) =>
        $"{(Type == typeof(UpgradeConfig) ? UpgradeConfig.Folder : "config")}/{fileName}.json";

    /// <summary>
    /// Needs exactly one public constructor, or Single throws, and a default for each parameter,
    /// since those defaults are the only arguments passed.
    /// </summary>
    public object CreateDefault()
    {
        var constructor = Type.GetConstructors().Single();
        return constructor.Invoke(Array.ConvertAll(constructor.GetParameters(), parameter => parameter.DefaultValue));
    }
}
