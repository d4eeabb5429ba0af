using System.Numerics;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests.Desktop;

/// <summary>The arrays of released chunks: a request is never handed an array shorter than it asked for, and is handed one back when one is long enough.</summary>
public class ChunkArrayPoolTests
{
    private static MeshChunk Chunk(int vertices, int indices) =>
        new(new Vector3[vertices], new Vector3[vertices], new Vector2[vertices], new byte[vertices * 4], new ushort[indices]);

    [Theory]
    [InlineData(100, 64, true)]   // 100 serves anything up to 64
    [InlineData(100, 65, false)]  // but not 65: that takes from the 128 bucket
    [InlineData(128, 128, true)]
    [InlineData(200, 100, true)]  // 200 waits with the 128s; 100 asks for 128 or more
    [InlineData(200, 129, false)]
    [InlineData(40, 40, false)]   // too small to keep
    public void A_request_takes_a_returned_array_only_when_it_is_long_enough(int returned, int requested, bool reused)
    {
        var pool = new ChunkArrayPool();
        var chunk = Chunk(returned, returned);
        pool.Return([chunk]);
        var got = pool.Vector3s(requested);
        Assert.True(got.Length >= requested);
        Assert.Equal(reused, ReferenceEquals(got, chunk.PositionStore) || ReferenceEquals(got, chunk.NormalStore));
        // With nothing pooled the array is exactly as long as asked.
        if (!reused) Assert.Equal(requested, got.Length);
    }

    [Fact]
    public void The_pool_keeps_no_more_than_its_limit()
    {
        var pool = new ChunkArrayPool();
        int vertices = MeshChunk.MaxVertices;
        for (int i = 0; i < 200; i++) pool.Return([Chunk(vertices, vertices * 3)]);
        Assert.InRange(pool.HeldBytes, 1, ChunkArrayPool.MaxBytes);
    }
}
