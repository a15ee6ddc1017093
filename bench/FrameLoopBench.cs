/*
 * Fills a headless scene with objects whose three behaviours do almost nothing, then times whole
 * host frames, so the figures mostly show what calling the behaviours costs.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;

namespace Nightbreach.Bench;

/// <summary>The bare cost of the frame loop: 2,000 objects with an Update, a LateUpdate and a 50 Hz FixedUpdate behaviour each.</summary>
static class FrameLoopBench
{
    const int ObjectCount = 2000;

    sealed class Walker : Behaviour
    {
        protected override void Update() => transform.localPosition += new Vec3(0f, 0f, Time.deltaTime * 0.5f);
    }

    sealed class Follower : Behaviour
    {
        public Vec3 Seen;
        protected override void LateUpdate() => Seen = transform.position;
    }

    sealed class Pusher : Behaviour
    {
        float speed;
        protected override void FixedUpdate() => speed += Time.deltaTime;
    }

    public static void Run()
    {
        var host = new HeadlessHost(seed: 1);
        host.Load(scene =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                var obj = scene.CreateObject($"Object{i}");
                obj.AddComponent<Walker>();
                obj.AddComponent<Follower>();
                obj.AddComponent<Pusher>();
            }
        });
        // 0.02 s steps against 1/60 s frames make 50 fixed steps per 60 frames, so some frames
        // carry no FixedUpdate.
        host.Host.Time.fixedDeltaTime = 0.02f;
        var (median, bytes) = Measure.Run(() => host.Host.RunFrame(1f / 60f), warmup: 300, samples: 3000);
        Measure.Print("frame-loop", median, "us", "< 100", "0.0");
        // A mean over the 3000 samples, printed without decimals: a single 1,000-byte allocation
        // gives 0.33 and shows as 0.
        Measure.Print("frame-loop-alloc", bytes, "bytes", "0", "0");
    }
}
