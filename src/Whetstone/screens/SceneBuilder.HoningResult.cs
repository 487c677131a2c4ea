using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    // The result window stands below the honing screen's title row.
    private static readonly Rect ResultWindow = new(510, 120, 900, 910);
    private static readonly Rect ResultArt = new(150, 130, 600, 600);
    private static readonly Rect ResultWordRect = new(0, 716, 900, 100);

    /// <summary>The outcome as it stands once it is up: the piece on its tier, its level stamped on it, the art of the outcome.</summary>
    private HoningResultStage BuildResultStage(SceneObject window)
    {
        var stage = new HoningResultStage(gm, strings) { options = options };
        var root = Obj(window, "gearHoningAnimationObject/stage", ResultArt);
        stage.stage = root;
        // Opaque: the game's own last picture stays where it is, under this one.
        Img(root, "gearHoningAnimationObject/stage/backing", new Rect(0, 0, ResultArt.W, ResultArt.H), new Sprite(Pictures.Panel, 0), Palette.Well);
        stage.art = Img(root, "gearHoningAnimationObject/stage/art", new Rect(0, 0, ResultArt.W, ResultArt.H),
            new Sprite(Pictures.HoningResult, Pictures.HoningResultSuccess));
        stage.tier = Img(root, "gearHoningAnimationObject/stage/tier", new Rect(140, 130, 320, 320), gm.gearBackgroundSprites[0]);
        stage.piece = Img(root, "gearHoningAnimationObject/stage/piece", new Rect(170, 160, 260, 260), gm.gearSprites[0]);
        stage.cracks = Img(root, "gearHoningAnimationObject/stage/cracks", new Rect(140, 130, 320, 320),
            new Sprite(Pictures.HoningResult, Pictures.HoningResultCracks)).Owner;
        // The new level, stamped over the piece's lower edge.
        stage.levelBadge = Img(root, "gearHoningAnimationObject/stage/levelBadge", new Rect(200, 400, 200, 96), new Sprite(Pictures.Panel, 0), Color.Black);
        stage.level = Label(root, "gearHoningAnimationObject/stage/level", new Rect(200, 400, 200, 96), "", TypeSize.Display);
        stage.word = Label(window, "gearHoningAnimationObject/resultWord", ResultWordRect, "", TypeSize.Hero);
        stage.word.Owner.Add(new LabelInk(stage.WordInk));
        stage.word.Owner.Hide();
        root.Hide();
        return stage;
    }
}
