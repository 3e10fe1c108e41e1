// Lays the helper's far scenery under what the main context drew: each of its pixels where it is nearer than what is
// there, at its own depth, so that the sky and what is blended later meet both alike.

#ifdef VERTEX

void main()
{
    // One triangle over the whole screen.
    gl_Position = vec4(float(gl_VertexID & 1) * 4.0 - 1.0, float(gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0);
}

#else

uniform sampler2D farColors;
uniform sampler2D farDepths;

out vec4 pixel;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(farDepths, at, 0).r;
    if (depth >= 1.0)
        discard;

    gl_FragDepth = depth;
    pixel = texelFetch(farColors, at, 0);
}

#endif
