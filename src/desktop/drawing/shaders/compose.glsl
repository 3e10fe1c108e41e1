// Lays the helper's far scenery under what the main context drew: each of its pixels where it is nearer than what is
// there, at its own depth, so that the sky and what is blended later meet both alike.

#ifdef VERTEX

void main()
{
    // One triangle over the whole screen.
    gl_Position = vec4(float(gl_VertexID & 1) * 4.0 - 1.0, float(gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0);
}

#else

// The helper's pixels, a row of farWidth texels for each row of the screen from the bottom.
uniform samplerBuffer farColors;
uniform samplerBuffer farDepths;
uniform int farWidth;

out vec4 pixel;

void main()
{
    ivec2 on = ivec2(gl_FragCoord.xy);
    int at = on.y * farWidth + on.x;
    float depth = texelFetch(farDepths, at).r;
    if (depth >= 1.0)
        discard;

    gl_FragDepth = depth;
    pixel = texelFetch(farColors, at);
}

#endif
