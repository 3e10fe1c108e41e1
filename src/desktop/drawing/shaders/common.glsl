// Put before every shader. Software OpenGL pays for each instruction of each pixel, so whatever can be worked out for a
// vertex is, and a solid pixel reads the shade map once.

// Mirrors SceneBlock.
layout(std140) uniform Scene
{
    mat4 worldToClip;
    vec3 eye;          float seconds;
    vec3 toSun;        float night;
    vec3 sunLight;     float cloudCover;
    vec3 skyLight;     float shadowRange;
    vec3 groundLight;  float pixelAngle;
    vec4 fogColor;
    vec4 fogTerms;
    vec4 zenith;
    vec4 worldToMap;
    vec4 shadowSlant;
    vec4 shadeSize;
};

uniform sampler2D image;
uniform samplerBuffer shadeMap;
uniform sampler2D groundMap;

const float tallestShade = 25.5;

#define saturate(x) clamp(x, 0.0, 1.0)

vec2 onMap(vec3 point) { return point.xz * worldToMap.xy + worldToMap.zw; }

// The ground map holds heights as Lightmap.PackGround packs them: 128 steps a metre from 128 metres down.
float groundAt(vec3 point) { return textureLod(groundMap, onMap(point), 0.0).r * (65535.0 / 128.0) - 128.0; }

// How much of a colour is left at a depth. The terms of the fog modes that are not in force leave all of it.
float clarity(float depth)
{
    return saturate(depth * fogTerms.x + fogTerms.y) * exp2(depth * (fogTerms.z + depth * fogTerms.w));
}

// As good as a sine for wind and waves, and far cheaper. The period is 1.
vec4 wave(vec4 phase)
{
    vec4 x = fract(phase) * 2.0 - 1.0;
    return 4.0 * x * (1.0 - abs(x));
}

// Flatter than the cosine, since colours are not linear: a face turned half away is still well lit.
vec3 sunOn(vec3 normal)
{
    float facing = saturate(dot(normal, toSun));
    return sunLight * facing * (1.6 - 0.6 * facing);
}

// The shade map's texels are in a buffer, row by row, and are filtered here between the four nearest to a point.
vec4 shadeAt(vec2 point)
{
    vec2 at = point * shadeSize.xy - 0.5;
    vec2 low = floor(at), part = at - low;
    ivec2 first = ivec2(clamp(low, vec2(0.0), shadeSize.xy - 1.0));
    ivec2 next = ivec2(clamp(low + 1.0, vec2(0.0), shadeSize.xy - 1.0));
    int width = int(shadeSize.x);
    vec4 near = mix(texelFetch(shadeMap, first.y * width + first.x), texelFetch(shadeMap, first.y * width + next.x), part.x);
    vec4 far = mix(texelFetch(shadeMap, next.y * width + first.x), texelFetch(shadeMap, next.y * width + next.x), part.x);
    return mix(near, far, part.y);
}

// The shares of sun and sky that reach a place (map coordinates, and height above the ground).
vec2 exposure(vec3 place)
{
    vec4 texel = shadeAt(place.xy);
    vec2 tops = vec2(texel.b, 1.0 - texel.a) * tallestShade;

    // A roof or a crown lies right at the top of its own shade, so the light begins a little below that.
    vec2 above = saturate((place.z - tops) * vec2(1.6, 1.0) + vec2(1.4, 1.3));
    vec2 raised = saturate(place.z * vec2(2.5, 0.8) - vec2(0.5, 0.0));
    return mix(texel.rg, vec2(1.0), above * raised);
}
