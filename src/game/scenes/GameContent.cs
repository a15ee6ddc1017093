using Nightbreach.Game.Data;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// Every data file of the content folder, read and checked together before any scene is built, so
/// the game never starts half-configured: the maps, the gun table, the class table, the armoury that
/// names and prices them, the soldiers' balance by difficulty, the built-in touch layouts, the menu's
/// outside links and the supply drop. A fault in any file but a map stops the load; a faulty map only
/// takes its own mission out of play (see <see cref="MapSet"/>).
/// </summary>
public sealed class GameContent
{
    GameContent(MapSet maps, IReadOnlyList<GunStats> guns, IReadOnlyList<PlayerClass> classes, Armoury armoury, SoldierTuning soldiers, TouchLayouts touchLayouts, OutsideLinks links, SupplyDropContent supplyDrop)
    {
        Maps = maps;
        Guns = guns;
        Classes = classes;
        Armoury = armoury;
        Soldiers = soldiers;
        TouchLayouts = touchLayouts;
        Links = links;
        SupplyDrop = supplyDrop;
    }

    /// <summary>The six maps by map index, each loaded or refused.</summary>
    public MapSet Maps { get; }

    /// <summary>The player's guns by gun index.</summary>
    public IReadOnlyList<GunStats> Guns { get; }

    /// <summary>The classes by class index.</summary>
    public IReadOnlyList<PlayerClass> Classes { get; }

    /// <summary>The names, prices and descriptions of the guns and classes.</summary>
    public Armoury Armoury { get; }

    /// <summary>How the soldiers move, see and fire at each difficulty.</summary>
    public SoldierTuning Soldiers { get; }

    /// <summary>The two built-in layouts of the on-screen controls.</summary>
    public TouchLayouts TouchLayouts { get; }

    /// <summary>The menu's outside links; one whose address may not be opened has none, and a problem to log.</summary>
    public OutsideLinks Links { get; }

    /// <summary>The game's own rewarded break: how long it runs and its tips.</summary>
    public SupplyDropContent SupplyDrop { get; }

    /// <summary>How many maps, difficulties, guns and classes a mission may be chosen from.</summary>
    public MissionRanges Ranges => new(MapCatalog.Count, Difficulty.Count, Guns.Count, Classes.Count);

    /// <summary>The same content with <paramref name="maps"/> in place of the maps read.</summary>
    public GameContent WithMaps(IReadOnlyList<MapData> maps) => new(MapSet.Of(maps), Guns, Classes, Armoury, Soldiers, TouchLayouts, Links, SupplyDrop);

    /// <summary>Reads every data file from the content folder next to the program.</summary>
    /// <exception cref="DataFileException">A file other than a map is missing, unreadable or wrong: the message names the file, the field and what was expected.</exception>
    public static GameContent Load() => Load(ContentPaths.Root);

    /// <summary>Reads every data file from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">A file other than a map is missing, unreadable or wrong.</exception>
    public static GameContent Load(string folder)
    {
        var guns = GunTable.Load(folder);
        var classes = ClassTable.Load(folder);
        var armoury = Armoury.Load(folder, guns.Count, classes.Count);
        return new GameContent(MapSet.Load(folder), guns, classes, armoury, SoldierTable.Load(folder), TouchLayouts.Load(folder), OutsideLinks.Load(folder), SupplyDropContent.Load(folder));
    }
}
