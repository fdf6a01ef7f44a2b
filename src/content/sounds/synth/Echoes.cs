namespace Veldrun.Content.Sounds;

/// <summary>Effects made of delays: pipes, repeats and rooms.</summary>
public static class Echoes
{
    extension(Wave wave)
    {
        /// <summary>Feeds it back into itself, a little duller each time round.</summary>
        public Wave Echoed(float seconds, float feedback)
        {
            var (samples, repeats) = (wave.Samples, new Repeats(Wave.FramesIn(seconds), feedback));
            for (var i = 0; i < samples.Length; i++)
                samples[i] = repeats.Next(samples[i], out _);
            return wave;
        }

        /// <summary>What a room gives back, without the sound itself. Rooms of another size give a different tail.</summary>
        public Wave Room(float seconds, float size = 1f)
        {
            var (samples, tail) = (wave.Samples, new RoomTail(seconds, size));
            var room = new float[samples.Length];
            for (var i = 0; i < samples.Length; i++)
                room[i] = tail.Next(samples[i]);
            return new Wave(room);
        }

        public Wave InRoom(float seconds, float amount) => wave.Add(wave.Room(seconds), amount);
    }
}
