/*
 * Hands out the device states with which DrawListRenderer makes and obeys stencil masks. A mask is
 * drawn with NoColor and a state that writes or zeroes the stencil; later quads are then tested
 * against it by Get's state for their mode. States are created on first request and kept until
 * Dispose.
 */
using Microsoft.Xna.Framework.Graphics;
using Rivet.Rendering;

namespace Rivet.Desktop.Graphics;

/// <summary>The depth-stencil and blend states of each stencil mode, made once per reference value.</summary>
internal sealed class StencilStates : IDisposable
{
    /// <summary>
    /// Indexed by the mode's number, which must stay below 5, and by the reference, which as a byte
    /// always fits.
    /// </summary>
    private readonly DepthStencilState?[,] _states = new DepthStencilState?[5, 256];

    public BlendState NoColor { get; } = new() { Name = "mask", ColorWriteChannels = ColorWriteChannels.None };

    /// <summary>Sets the stencil to 0 wherever something is drawn: clearing part of a target.</summary>
    public DepthStencilState Zero { get; } = new() { Name = "stencil to 0", DepthBufferEnable = false, DepthBufferWriteEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 0, StencilMask = 0xFF, StencilWriteMask = 0xFF };

    public DepthStencilState Get(StencilMode mode, byte reference)
    {
        // This state is MonoGame's shared one, so it stays out of the cache and Dispose does not
        // touch it.
        if (mode == StencilMode.None) return DepthStencilState.None;
        return _states[(int)mode, reference] ??= Create(mode, reference);
    }

    /// <summary>
    /// False for the two modes that only change the stencil; the renderer then picks NoColor and
    /// the alpha-tested effect.
    /// </summary>
    public static bool WritesColor(StencilMode mode) => mode is not (StencilMode.WriteMask or StencilMode.ClearMask);

    public void Dispose()
    {
        // Combinations never asked for are still null.
        foreach (var state in _states) state?.Dispose();
        NoColor.Dispose();
        Zero.Dispose();
    }

    private static DepthStencilState Create(StencilMode mode, byte reference) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        ReferenceStencil = reference,
        StencilMask = 0xFF,
        StencilWriteMask = 0xFF,
        StencilFunction = mode switch
        {
            StencilMode.OutsideMask => CompareFunction.NotEqual,
            StencilMode.InsideMask => CompareFunction.Equal,
            _ => CompareFunction.Always,
        },
        StencilPass = mode switch
        {
            StencilMode.WriteMask => StencilOperation.Replace,
            StencilMode.ClearMask => StencilOperation.Zero,
            _ => StencilOperation.Keep,
        },
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
    };
}
