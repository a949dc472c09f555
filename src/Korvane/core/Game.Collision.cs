// Attack and hurt boxes with their once-a-tick pairing, the floor-height map, camera blockers and triggers, view edges.
// Writes: attack, prone, proneAI, colMapTop, colMapTile, blockerX, cameraTriggers, camBlockerX, borderRight,
// cameraWidth/Height/MidX/MidY, cameraX, cameraY, targetCameraY, colHits.
using System.Numerics;
using System.Runtime.InteropServices;

namespace Korvane;

public partial class Game
{
    public const int AREA_RIGHT = 30000;
    public const int AREA_TOP = 2000;
    public const int MAP_OUTSIDE = 1299;
    public const int MAP_WALL = 1000;
    const int MAP_COLUMNS = AREA_RIGHT / Defines.GRID_WIDTH;
    const int MAP_ROWS = AREA_TOP / Defines.GRID_HEIGHT;
    public const int MAX_BLOCKERS = 20;

    public readonly List<Col> attack = new();
    public readonly List<Col> prone = new();
    public readonly List<Col> proneAI = new();
    public readonly int[,] colMapTop = NewMap(MAP_OUTSIDE);
    public readonly int[,] colMapTile = NewMap(0);
    public readonly int[] blockerX = new int[MAX_BLOCKERS];
    public readonly List<Vector2> cameraTriggers = new();
    public int camBlockerX;
    public int borderRight;
    public int cameraWidth = 1100, cameraHeight = 740;
    public int cameraMidX = 550, cameraMidY = 370;
    public float cameraX, cameraY, targetCameraY;
    /// <summary>Box overlaps reported to hit resolution since start-up (read by tests and benchmarks).</summary>
    public int colHits;
    readonly Stack<Col> freeCols = new();

    static int[,] NewMap(int value)
    {
        var map = new int[MAP_COLUMNS, MAP_ROWS];
        MemoryMarshal.CreateSpan(ref map[0, 0], map.Length).Fill(value);
        return map;
    }

    /// <summary>A fresh floor, as painting 1299 over the whole area leaves it: no floor anywhere, tile ids 0.</summary>
    public void ClearMap()
    {
        MemoryMarshal.CreateSpan(ref colMapTop[0, 0], colMapTop.Length).Fill(MAP_OUTSIDE);
        MemoryMarshal.CreateSpan(ref colMapTile[0, 0], colMapTile.Length).Clear();
    }

    public int AddAttack(Obj obj, float x, float y, float z, float rangeX, float rangeY, float rangeZ)
    {
        // Slot 0 is taken only by the first box of an empty list; reuse starts at 1.
        int slot = FreeSlot(attack, attack.Count == 0 ? 0 : 1);
        var box = attack[slot];
        box.Set(obj, x, y, z, rangeX, rangeY, rangeZ);
        box.isAI = !obj.isAI;
        return slot;
    }

    public int AddProne(Obj obj, float x, float y, float z, float rangeX, float rangeY, float rangeZ)
    {
        var list = obj.isAI ? proneAI : prone;
        int slot = FreeSlot(list, 0);
        list[slot].Set(obj, x, y, z, rangeX, rangeY, rangeZ);
        return slot;
    }

    int FreeSlot(List<Col> list, int from)
    {
        for (int i = from; i < list.Count; i++)
            if (list[i].obj == null) return i;
        list.Add(freeCols.Count > 0 ? freeCols.Pop() : new Col());
        return list.Count - 1;
    }

    /// <summary>Empties a box list at stage start; its boxes wait for reuse.</summary>
    void EmptyBoxes(List<Col> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].obj = null;
            freeCols.Push(list[i]);
        }
        list.Clear();
    }

    public void RemoveAttack(Obj obj) => FreeBoxes(attack, obj);

    public void RemoveProne(Obj obj) => FreeBoxes(obj.isAI ? proneAI : prone, obj);

    static void FreeBoxes(List<Col> list, Obj obj)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].obj == obj) list[i].obj = null;
    }

    /// <summary>Tests every live attack box against the hurt boxes of the other side and reports each overlap.</summary>
    public void DoAllCol()
    {
        if ((stageClearFrame > 0 && frameCount > stageClearFrame + 50) || gameOverFrame > 0) return;
        for (int i = 0; i < attack.Count; i++)
        {
            var box = attack[i];
            var a = box.obj;
            if (a == null) continue;
            // The box may be freed or reused by what a hit does; its values are taken once.
            float ax = a.x + box.x, ay = a.y + box.y, az = a.z + box.z;
            float rx = box.rangeX, ry = box.rangeY, rz = box.rangeZ;
            var hurt = box.isAI ? proneAI : prone;
            for (int j = 0; j < hurt.Count; j++)
            {
                var h = hurt[j];
                var v = h.obj;
                if (v == null) continue;
                if (MathF.Abs(ax - (v.x + h.x)) < rx + h.rangeX
                    && MathF.Abs(ay - (v.y + h.y)) < ry + h.rangeY
                    && MathF.Abs(az - (v.z + h.z)) < rz + h.rangeZ
                    && v.invFrame < frameCount)
                {
                    colHits++;
                    OnAttackAI(a);
                    OnHurtAI(v, a, ax, ay - 40f, az + 40f);
                }
            }
            if (box.endFrame > 0 && box.endFrame <= frameCount) box.obj = null;
        }
    }

    public int GetMap(float x, float y) => GetMap(TruncInt(x), TruncInt(y));

    public int GetMap(int x, int y) =>
        x < 0 || y < 0 || x >= AREA_RIGHT || y >= AREA_TOP ? MAP_OUTSIDE : colMapTop[x / Defines.GRID_WIDTH, y / Defines.GRID_HEIGHT];

    public int GetMapTile(int x, int y) =>
        x < 0 || y < 0 || x >= AREA_RIGHT || y >= AREA_TOP ? MAP_OUTSIDE : colMapTile[x / Defines.GRID_WIDTH, y / Defines.GRID_HEIGHT];

    /// <summary>Sets the cell of every point stepped by 20 from (X, Y) below (X + w, Y + h) that lies in the area.</summary>
    public void PaintMap(int X, int Y, int w, int h, int top, int tileID = 0)
    {
        const int step = Defines.GRID_WIDTH;
        // Points left of or below the area are skipped by starting at the first one inside.
        long px0 = X < 0 ? X + ((-(long)X + step - 1) / step) * step : X;
        long py0 = Y < 0 ? Y + ((-(long)Y + Defines.GRID_HEIGHT - 1) / Defines.GRID_HEIGHT) * Defines.GRID_HEIGHT : Y;
        long pxEnd = Math.Min((long)X + w, AREA_RIGHT), pyEnd = Math.Min((long)Y + h, AREA_TOP);
        for (long px = px0; px < pxEnd; px += step)
            for (long py = py0; py < pyEnd; py += Defines.GRID_HEIGHT)
            {
                int cx = (int)(px / step), cy = (int)(py / Defines.GRID_HEIGHT);
                colMapTop[cx, cy] = top;
                colMapTile[cx, cy] = tileID;
            }
    }

    /// <summary>Paints an object's floor footprint: the image below its anchor is depth, above it height.</summary>
    public void PaintMapObj(Obj obj) => PaintObjFootprint(obj, erase: false);

    /// <summary>Paints the footprint back to the object's own height, as when a prop is destroyed.</summary>
    public void EraseMapObj(Obj obj) => PaintObjFootprint(obj, erase: true);

    void PaintObjFootprint(Obj obj, bool erase)
    {
        var image = obj.sprite?.sprite;
        float W = obj.spriteScaleX * SpriteW(image), H = obj.spriteScaleY * SpriteH(image);
        int top = erase ? TruncInt(obj.z) : TruncInt(obj.z + H * (1f - obj.anchorY));
        PaintMap(TruncInt(obj.x - W * obj.anchorX), TruncInt(obj.y - H * obj.anchorY), TruncInt(W), TruncInt(H * obj.anchorY), top);
    }

    /// <summary>The nearest x (left first) whose floor suits height wantZ; else the nearest with any floor; else x.</summary>
    public float FindSpawnFloorX(float x, float y, float wantZ)
    {
        float anyFloor = float.NaN;
        for (int i = 1; i <= 20; i++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float cx = x + side * 20 * i;
                int f = GetMap(cx, y);
                if (f < 0 || f > MAP_WALL) continue;
                if (MathF.Abs(f - wantZ) <= 60f) return cx;
                if (float.IsNaN(anyFloor)) anyFloor = cx;
            }
        }
        return float.IsNaN(anyFloor) ? x : anyFloor;
    }

    public void AddBlockerX(int x)
    {
        for (int i = 0; i < MAX_BLOCKERS; i++)
        {
            if (blockerX[i] != 0) continue;
            blockerX[i] = x;
            return;
        }
    }

    /// <summary>The blocker that holds the camera: the first not yet passed, else the stage's right end.</summary>
    public int GetBlockerX()
    {
        for (int i = 0; i < MAX_BLOCKERS; i++)
        {
            int b = blockerX[i];
            if (b != 0 && cameraX + cameraWidth <= b + 50) return b;
        }
        return borderRight;
    }

    /// <summary>Releases every reached blocker and the next one within half a view beyond the right edge.</summary>
    public void RemoveBlockerX(float x)
    {
        for (int i = 0; i < MAX_BLOCKERS; i++)
        {
            int b = blockerX[i];
            if (b == 0) continue;
            if (x - 10 > b - cameraWidth)
                blockerX[i] = 0;
            else if (b < x + cameraWidth + cameraMidX)
            {
                blockerX[i] = 0;
                return;
            }
        }
    }

    /// <summary>The height the camera heads for: the last passed trigger in list order wins.</summary>
    public int GetTargetCameraY()
    {
        int y = TruncInt(targetCameraY);
        for (int i = 0; i < cameraTriggers.Count; i++)
            if (cameraTriggers[i].X < cameraX) y = TruncInt(cameraTriggers[i].Y);
        return y;
    }

    /// <summary>How much more than half the design view shows on each side of a wide screen.</summary>
    public float extraViewWidth
    {
        get
        {
            float s = MathF.Max(rootScaleX, 0.0001f), m = MathF.Max(layerMainScale, 0.0001f);
            return MathF.Max(0f, Platform.Platform.Screen.Width / (2f * s * m) - cameraMidX);
        }
    }

    /// <summary>On stage 7 the view shifts left near the end so nothing beyond the right border shows.</summary>
    public float viewShiftX
    {
        get
        {
            if (currentStageID != 7) return 0f;
            float e = extraViewWidth;
            return e > 0f ? Math.Clamp(cameraX - (borderRight - cameraWidth - e), 0f, e) : 0f;
        }
    }

    public float visibleLeftEdge => -(viewShiftX + extraViewWidth);

    public float visibleRightEdge => MathF.Max(0f, extraViewWidth - viewShiftX) + cameraWidth;
}
