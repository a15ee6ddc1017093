using System.Numerics;

namespace Nightbreach.Desktop.Rendering;

/// <summary>What to draw into a camera's level shadow maps this frame.</summary>
internal enum LevelShadowWork
{
    /// <summary>The map in use holds the box and the level as they are.</summary>
    None,

    /// <summary>Draw every cell into the map in use now: there is no map yet, or the level changed inside the box.</summary>
    Whole,

    /// <summary>Draw a part of the cells into the spare map (cleared first when it is the first part); swap the maps after the last.</summary>
    Part,
}

/// <summary>One frame's share of the work: which part of the cells (see <see cref="LevelShadowSchedule.PartOf"/>) and whether the spare map becomes the one in use.</summary>
internal readonly record struct LevelShadowStep(LevelShadowWork Work, int Part, bool Clear, bool Swap);

/// <summary>
/// Spreads the drawing of a camera's level shadow map over several frames when the shadow box moves: the map
/// for the new box is drawn into a spare a part a frame while the old map (and its box) stays in use, then
/// the two swap. The box moves only once the view has reached its edge, so the old map still covers the view
/// for those frames and the picture does not change; drawing it whole cost that one frame 5 to 40 ms.
/// A change of the level inside the box is drawn at once, so a wall that falls takes its shadow with it.
/// </summary>
internal sealed class LevelShadowSchedule
{
    /// <summary>Frames a moved box's map is drawn over.</summary>
    public const int Parts = 4;

    bool shownValid;
    bool pending;
    int nextPart;
    Matrix4x4 pendingBox;

    /// <summary>
    /// The part a cell is drawn in, from the weight (its triangles) of the cells before it out of the
    /// <paramref name="total"/>: parts of about equal weight, each cell in one.
    /// </summary>
    public static int PartOf(long before, long total) => total <= 0 ? 0 : (int)Math.Min(before * Parts / total, Parts - 1);

    /// <summary>The box of the map in use: the one every lookup and the moving casters' map must use.</summary>
    public Matrix4x4 ShownBox { get; private set; }

    /// <summary>
    /// Plans this frame for the view's shadow <paramref name="box"/> with <paramref name="cellCount"/> cells in it;
    /// <paramref name="sameAsShown"/> and <paramref name="sameAsPending"/> tell whether those cells (and their
    /// versions) are the ones the map in use and the spare were begun with.
    /// </summary>
    public LevelShadowStep Plan(Matrix4x4 box, int cellCount, bool sameAsShown, bool sameAsPending)
    {
        // A moved box with no cells in it is only a clear, not worth spreading.
        if (!shownValid || (box == ShownBox ? !sameAsShown : cellCount == 0))
        {
            shownValid = true;
            pending = false;
            ShownBox = box;
            return new LevelShadowStep(LevelShadowWork.Whole, 0, Clear: true, Swap: false);
        }
        if (box == ShownBox)
        {
            pending = false;
            return default;
        }
        if (!pending || box != pendingBox || !sameAsPending)
        {
            pending = true;
            pendingBox = box;
            nextPart = 0;
        }
        var part = nextPart++;
        var step = new LevelShadowStep(LevelShadowWork.Part, part, Clear: part == 0, Swap: nextPart == Parts);
        if (step.Swap)
        {
            pending = false;
            ShownBox = box;
        }
        return step;
    }
}
