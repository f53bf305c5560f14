/*
 * Registers a template for each kind of board piece, as one step of GameContent.Register, before
 * any scene loads.
 */
using Rivet.Assets;

namespace ScrewGame.Content.Level;

/// <summary>The templates of the board's pieces, under the keys the level files name.</summary>
internal static class LevelTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        // One instance is shared because it caches sprites by path; the templates read it inside
        // their build callbacks, so registering loads no pictures.
        var art = new LevelArt();
        catalogue.RegisterTemplate(LevelSampleTemplate.Create());
        catalogue.RegisterTemplate(SlotTemplate.Create(art));
        catalogue.RegisterTemplate(SlotMaskTemplate.Create(art));
        catalogue.RegisterTemplate(NailTemplate.Create(art));
        catalogue.RegisterTemplate(BombTemplate.Create(art));
        catalogue.RegisterTemplate(LockTemplate.Create(art));
        catalogue.RegisterTemplate(KeyTemplate.Create(art));
        catalogue.RegisterTemplate(AdCoverTemplate.Create(art));
        catalogue.RegisterTemplate(MagnetTemplate.Create(art));
        catalogue.RegisterTemplate(TutorialMarkerTemplate.Hand(art));
        catalogue.RegisterTemplate(TutorialMarkerTemplate.Ring(art));
        catalogue.RegisterTemplate(HintTemplate.Create(art));
        catalogue.RegisterTemplate(BoardFrameTemplate.Create(art));
        // Yields eight plate templates, "board_bar2" to "board_t"; a shape added to
        // PlateShape.Build is registered here without further change.
        foreach (var shape in PlateShape.All) catalogue.RegisterTemplate(PlateTemplate.Create(shape, art));
    }
}
