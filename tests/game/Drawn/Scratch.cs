/*
 * Renders staged scenes of the control dab and saves them as numbered pictures under paint/, to be
 * judged by eye, as nothing here is asserted. One method sets positions, mixes and materials
 * directly to show the dab rolling, stopping and changing colour; the other lets it meet paint and
 * be sucked up in ordinary play. Each has a local Shot that cuts a square around the dab out of
 * the full frame, so the dab stays centred while it moves.
 */
namespace Varnicle.Tests;

public class Scratch
{
    [Fact]
    public void Look()
    {
        using var game = PlayedGame.Drawn(level: 14, new(1080, 1920));
        game.GoToTable();
        game.World.Quality.Levels = [new("M", 1, 1024)];
        game.Wait(1.5f);
        var dabs = game.Level.Dabros.OfType<DabroPaint>().ToArray();
        for (int i = 0; i < dabs.Length; i++)
        {
            // The first eight materials are dealt out in turn, so the ninth dab gets the first one
            // again. The renderer and CurrentMaterial are set along with Material to keep the
            // three in agreement.
            dabs[i].Material = game.Level.Materials[i % 8];
            dabs[i].Renderer!.Material = dabs[i].CurrentMaterial = dabs[i].Material!.Material;
        }
        game.Wait(0.2f);
        game.Capture("paint/all");
        // Clamping repeats the border pixels where the square reaches past the frame: with the dab
        // at x = 100 the left column asks for -50 and reads 0. The limits 1079 and 1919 are the
        // last indexes of the 1080 by 1920 frame and must change with its size.
        void Shot(string n)
        {
            var s = game.Capture(); var p = game.Game.Camera!.WorldToScreen(game.ControlDab.Transform.Position);
            const int N = 300; var px = new Color32[N * N];
            for (int y = 0; y < N; y++) for (int x = 0; x < N; x++) px[x + y * N] = (Color32)s[Math.Clamp((int)p.X - N / 2 + x, 0, 1079), Math.Clamp((int)p.Y - N / 2 + y, 0, 1919)];
            new Screenshot(new(N, N), px).Save("paint/" + n);
        }
        // Moved far off and then switched off below, the paint dabs can't disturb the mix that is
        // set by hand.
        foreach (var d in dabs) d.PosOnTable += new Vector2(0, 100);
        var c = game.ControlDab;
        c.PosOnTable = new(-2.5f, -2f);
        c.MixingDabrosRYB = new(1, 0, 0); c.MixingDabrosVolume = 3; foreach (var d in dabs) d.Object.IsActive = false;
        game.Wait(2);
        game.Input.Press(Key.Right);
        for (int i = 0; i < 6; i++) { game.Step(4); Shot($"seq{i:00}"); }
        game.Input.Release(Key.Right);
        for (int i = 6; i < 18; i++) { game.Step(3); Shot($"seq{i:00}"); }
        // The wait lets the dab settle at volume 12, so the next four pictures show only the step
        // to 13 and the pop in scale.
        c.MixingDabrosRYB = new(1, 1, 1); c.MixingDabrosVolume = 12; game.Wait(2); c.MixingDabrosVolume = 13; c.ScalePop = 1.14f;
        for (int i = 18; i < 22; i++) { game.Step(5); Shot($"seq{i:00}"); }
        c.MixingDabrosRYB = new(0, 0, 0); game.Wait(1); Shot("seq22");
        c.MixingDabrosRYB = new(0, 1, 0); game.Wait(1); Shot("seq23");
        game.Input.Press(Key.Left); game.Input.Press(Key.Up); game.Wait(0.5f);
        game.Capture("paint/tilt");
    }

    [Fact]
    public void Absorb()
    {
        using var game = PlayedGame.Drawn(size: new(1080, 1920), levels: [SampleLevel.With(Paint.Green, 2, "C.R.O.P.K", ".........", "@.B.Y.B..", ".........", ".........")]);
        game.GoToTable(); game.Wait(1.5f);
        void Shot(string n)
        {
            var s = game.Capture(); var p = game.Game.Camera!.WorldToScreen(game.ControlDab.Transform.Position);
            const int N = 260; var px = new Color32[N * N];
            for (int y = 0; y < N; y++) for (int x = 0; x < N; x++) px[x + y * N] = (Color32)s[Math.Clamp((int)p.X - N / 2 + x, 0, 1079), Math.Clamp((int)p.Y - N / 2 + y, 0, 1919)];
            new Screenshot(new(N, N), px).Save("paint/" + n);
        }
        game.Input.Press(Key.Right);
        // Stops just short of the first blue dab on the row, so that the pictures begin before
        // contact.
        game.StepUntil("near", () => game.ControlDab.PosOnTable.X > -1.05f);
        // The first seven pictures are one frame apart and the rest two, 35 frames in all. The key
        // is let go before the fifth is taken, so the dab coasts from there.
        for (int i = 0; i < 21; i++) { game.Step(i < 7 ? 1 : 2); if (i == 4) game.Input.Release(Key.Right); Shot($"abs{i:00}"); }
        game.EndMixing();
        game.StepUntil("s", () => game.ControlDab.Action == DabroBase.Actions.Sucking);
        // Takes the picture before stepping, so that the first one shows the frame in which
        // sucking began.
        for (int i = 21; i < 28; i++) { Shot($"abs{i:00}"); game.Step(7); }
    }
}
