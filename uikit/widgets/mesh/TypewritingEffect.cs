/*
 * Reveals text by counting characters over time and cutting the mesh to match. StartWriting zeroes
 * the count, OnUpdate raises it, and ModifyMesh drops triangles of glyphs at or beyond it. Each
 * count change marks the text's vertices dirty so that the mesh can follow.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Reveals the text on its object one character at a time.</summary>
public class TypewritingEffect : Behaviour, IMeshModifier
{
    public float m_TimeSpace = 0.25f;
    /// <summary>
    /// When false, the count stays 0 and ModifyMesh hides the text until StartWriting or
    /// StopWriting is called.
    /// </summary>
    public bool beginOnStart = true;
    private int m_Num;
    private float m_TimeCount;
    private Text? m_Text;
    private readonly List<UIVertex> vertexList = [];

    public bool isShowing { get; set; }
    public int CurrentNum => m_Num;

    protected override void OnCreate() => m_Text = SceneObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        if (beginOnStart)
        {
            StartWriting();
        }
    }

    public void StartWriting()
    {
        m_Num = 0;
        m_TimeCount = GameTime.Time;
        isShowing = true;
        m_Text?.SetVerticesDirty();
    }

    /// <summary>Shows the whole text at once.</summary>
    public void StopWriting()
    {
        isShowing = false;
        m_Num = TextLength;
        m_Text?.SetVerticesDirty();
    }

    private int TextLength => m_Text?.Value.Length ?? 0;

    protected override void OnUpdate()
    {
        if (!isShowing || GameTime.Time - m_TimeCount <= m_TimeSpace)
        {
            return;
        }
        // Restarts from now, so a long frame still adds only one character.
        m_TimeCount = GameTime.Time;
        if (m_Num < TextLength)
        {
            m_Num++;
        }
        else
        {
            // Reached one interval after the last character; also lowers the count if the text
            // became shorter meanwhile.
            m_Num = TextLength;
            isShowing = false;
        }
        m_Text?.SetVerticesDirty();
    }

    /// <summary>Keeps the triangles of the first <see cref="CurrentNum"/> laid-out characters (spaces count, as they take a place).</summary>
    public void ModifyMesh(UIMesh mesh)
    {
        mesh.GetTriangleStream(vertexList);
        var write = 0;
        for (var i = 0; i + 2 < vertexList.Count; i += 3)
        {
            var glyph = vertexList[i].Glyph;
            if (glyph >= m_Num)
            {
                continue;
            }
            // Compacts in place: write never passes i, so no unread vertex is overwritten. With
            // m_Num 2, glyphs 0 and 1 stay.
            vertexList[write++] = vertexList[i];
            vertexList[write++] = vertexList[i + 1];
            vertexList[write++] = vertexList[i + 2];
        }
        vertexList.RemoveRange(write, vertexList.Count - write);
        mesh.SetTriangleStream(vertexList);
    }
}
