namespace Orvalin.Desktop;

// Without a graphics card, the rasteriser builds its code for each mix of program, blending, depth, sampled picture
// and target the first time that mix is drawn, which takes a long frame: the frame in which the rooms first open paid
// for several at once. From the second frame on, each frame draws one more mix, a pixel large, until all are built;
// the start and its loading screens hide the few milliseconds that each takes.
internal sealed partial class GpuRenderer
{
    private int warmedStates;
    private GpuTexture? warmFlat;
    private GpuTexture? warmShrunk;
    private GpuTexture? warmTarget;

    private bool AllDrawStatesBuilt => warmedStates == DrawStates.All.Length;

    /// <summary>Whether a frame has been drawn: the first one is wanted on the screen as soon as it can be.</summary>
    private bool drawnBefore;

    /// <summary>
    /// Draws one quad of the list in the next draw state not yet drawn. It goes before the frame's own calls, which
    /// are all that a recorded frame keeps. The still picture is left alone: the canvas, laid out alike, stands for it,
    /// and the frame covers the canvas's pixel and the window's with what it shows.
    /// </summary>
    private void WarmNextDrawState(DrawList list)
    {
        if (!drawnBefore || AllDrawStatesBuilt || list.Vertices.Length < 4)
            return;
        var state = DrawStates.All[warmedStates++];
        warmFlat ??= new GpuTexture(Texture.White);
        if (warmShrunk is null)
        {
            warmShrunk = new GpuTexture(new Texture("warm", 4, 4, () => new byte[4 * 4 * 4]));
            warmShrunk.AddMipmaps();
        }
        warmTarget ??= new GpuTexture(new RenderTexture(4, 4));
        PrepareBackdrop();
        canvas ??= new Backdrop((int)backdrop.Size.X, (int)backdrop.Size.Y, gl);

        Plan(list, 0, 4, plainly: true);
        quads.Upload();
        gl.ScissorTest(true);
        gl.Framebuffer(
            state.Target switch
            {
                DrawTarget.Window => 0,
                DrawTarget.Canvas => canvas.Framebuffer,
                _ => warmTarget.Framebuffer,
            }
        );
        gl.Viewport(0, 0, 4, 4);
        gl.Scissor(0, 0, 1, 1);
        Use(state.Lit ? programs.Lit : programs.Plain);
        gl.Texture(state.Sampled == Sampling.Shrunk ? warmShrunk.Id : warmFlat.Id);
        Blend(state.Blends);
        gl.DepthTest(state.Depth != DepthUse.None);
        gl.DepthMask(state.Depth == DepthUse.Written);
        quads.Draw(0, 4);
        gl.DepthMask(true);
        gl.DepthTest(false);
        Blend(true);
        gl.ScissorTest(false);
        gl.Framebuffer(0);
        program = 0;
        if (AllDrawStatesBuilt)
            DisposeWarming();
    }

    private void DisposeWarming()
    {
        warmFlat?.Dispose();
        warmShrunk?.Dispose();
        warmTarget?.Dispose();
        (warmFlat, warmShrunk, warmTarget) = (null, null, null);
    }
}
