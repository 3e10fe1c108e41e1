// A mesh: lit, swaying, rippling or unlit, or pressed onto the ground as its own shadow. Colours leave premultiplied.

#if defined(SHADOW)
between vec3 place;
between float strength;
#elif defined(UNLIT)
between vec4 paint;
flat between vec3 facePaint;
#else
// The light on a face, with the face's colour, is the same all over it: it comes from its last corner, whose normal and
// face colour are the face's. The corners' own colours, white on a face of one colour, blend.
flat between vec3 direct;
flat between vec3 ambient;
between vec3 albedo;
// Where the shade map is read, with the height above the ground; and how much of the colour comes through the air.
between vec4 shading;
#if defined(LAMPS) || defined(WATER)
between vec3 world;
#endif
#ifdef LAMPS
flat between vec3 facing;
flat between vec3 faceAlbedo;
#endif
#endif

#if defined(BLENDED) || defined(WATER)
between float opacity;
#endif
#ifdef TEXTURED
between vec2 imagePoint;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 textureCoordinate;
layout(location = 4) in uvec4 boneIndices;
layout(location = 5) in vec4 boneWeights;
// The colour of the faces that end on this corner, by which the corners' own colours are multiplied.
layout(location = 6) in vec4 faceColor;

uniform vec4 tint;
uniform float lift;
#ifdef SHADOW
// The ground under the caster as a plane: its height where X and Z are 0, and its rise along each.
uniform vec3 ground;
#endif

// Three rows for each bone, or for the one pose of a rigid mesh.
#ifdef SKINNED
uniform vec4 poses[3 * MOST_BONES];

mat3x4 bone(uint index)
{
    int row = 3 * int(index);
    return mat3x4(poses[row], poses[row + 1], poses[row + 2]);
}

// A software renderer fetches the rows of every bone that the sum names, for every corner, whatever its weight: a mesh
// whose corners all follow fewer bones names only those.
mat3x4 pose()
{
    mat3x4 posed = bone(boneIndices.x) * boneWeights.x;
#ifndef ONEBONE
    posed += bone(boneIndices.y) * boneWeights.y;
#ifndef TWOBONES
    posed += bone(boneIndices.z) * boneWeights.z + bone(boneIndices.w) * boneWeights.w;
#endif
#endif
    return posed;
}
#else
uniform vec4 poses[3];

mat3x4 pose() { return mat3x4(poses[0], poses[1], poses[2]); }
#endif

// Slow gusts roll over the land, and leaves flutter within them.
vec3 wind(vec3 point)
{
    vec4 waves = wave(seconds * vec4(0.13, 0.45, 0.7, 0.85)
        + point.x * vec4(-0.03, -0.13, 0.5, 0.3) + point.z * vec4(-0.02, -0.09, 0.3, -0.6));
    float gust = 0.6 + 0.4 * waves.x;
    return gust * (vec3(0.09, 0.0, 0.06) * (waves.y + 0.5) + 0.025 * vec3(waves.z, 0.5 * waves.w, waves.w));
}

void main()
{
    mat3x4 toWorld = pose();
    vec3 point = vec4(position, 1.0) * toWorld;
#ifdef FOLIAGE
    point += wind(point) * (1.0 - color.a);
#endif

#if defined(SHADOW)
    // The second step corrects the first for a slope. Both follow the plane of the ground under the caster, and the
    // shadow is then laid on the ground itself.
    point += shadowSlant.xyz * max(point.y - lift - ground.x - dot(ground.yz, point.xz), 0.0);
    point += shadowSlant.xyz * clamp(point.y - lift - ground.x - dot(ground.yz, point.xz), -1.0, 1.0) * 0.7;
    point.y = groundAt(point) + lift;
    place = vec3(onMap(point), lift);
    vec3 toEye = eye - point;
    float range = length(toEye);
    strength = saturate((shadowRange - range) * 0.1) * clarity(range);

    // Slid along the line of sight, the shadow looks the same but lies above roads, bumps and short grass.
    point += toEye * min(0.16 / max(abs(toEye.y), 0.01), 0.2);
#elif defined(UNLIT)
    paint = color * tint;
    paint.rgb *= paint.a;
    facePaint = faceColor.rgb;
#else
    vec3 outward = normalize(vec4(normal, 0.0) * toWorld);
    #ifdef FOLIAGE
    // Light comes through leaves, so they are never as dark as a wall that faces the same way.
    direct = mix(sunOn(outward), sunLight, 0.3) * faceColor.rgb;
    #else
    direct = sunOn(outward) * faceColor.rgb;
    #endif

    // The sky is brighter on the sun's side, which keeps the faces of a shape apart even in shadow.
    ambient = mix(groundLight, skyLight, outward.y * 0.5 + 0.5) * (0.95 + 0.09 * dot(outward, toSun)) * faceColor.rgb;
    #ifdef LAMPS
    faceAlbedo = faceColor.rgb;
    facing = outward;
    #endif
    #if defined(LAMPS) || defined(WATER)
    world = point;
    #endif
    albedo = color.rgb * tint.rgb;

    // A wall takes the shade of the air before it, not of its own inside.
    float height = point.y - groundAt(point);
    shading.xyz = vec3(onMap(point + outward * 0.3 * saturate(height + 1.0 - outward.y)), height);
#endif

#if defined(WATER)
    opacity = color.a * tint.a;
#elif defined(BLENDED)
    opacity = tint.a;
#endif
#ifdef TEXTURED
    imagePoint = textureCoordinate;
#endif
    gl_Position = worldToClip * vec4(point, 1.0);
#if !defined(SHADOW) && !defined(UNLIT)
    shading.w = clarity(gl_Position.w);
#endif
}

#else

out vec4 pixel;

#ifdef LAMPS
// For each lamp, its position with 1 / range², then its radiance.
uniform vec4 lamps[2 * LAMPS];

vec3 lamplight()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < LAMPS; i++)
    {
        vec3 toLamp = lamps[2 * i].xyz - world;
        float squared = dot(toLamp, toLamp);
        float reach = saturate(1.0 - squared * lamps[2 * i].w);
        float turned = saturate(dot(facing, toLamp) * inversesqrt(squared + 0.01) * 0.6 + 0.45);
        sum += lamps[2 * i + 1].rgb * (reach * reach * turned);
    }
    return min(sum, 1.5);
}
#endif

#ifdef WATER
// Crossing ripples tilt the surface, which mirrors the sky at a low angle and glitters toward the sun.
vec4 water(vec3 body, float sun, float depth)
{
    vec4 swell = wave(world.x * vec4(0.11, -0.07, 0.05, 0.17) + world.z * vec4(0.06, 0.13, -0.19, -0.03) + seconds * 0.12);
    vec4 ripples = wave(world.x * vec4(0.53, -0.37, 0.19, 0.97) + world.z * vec4(0.23, 0.61, -0.83, 0.71)
        + seconds * vec4(0.31, 0.37, 0.43, -0.53) + swell * 0.35);
    vec2 slope = vec2(dot(ripples, vec4(0.9, -0.5, 0.2, 0.5)), dot(ripples, vec4(0.4, 0.8, -0.8, 0.4))) / (14.0 + depth * 0.5);
    vec3 mirrored = reflect(normalize(world - eye), normalize(vec3(slope.x, 1.0, slope.y)));
    float low = 1.0 - saturate(mirrored.y);
    float mirror = 0.1 + 0.65 * low * low * low;
    float glitter = saturate((dot(mirrored, toSun) - 0.985) * 90.0) * sun;
    float crest = saturate((slope.x + slope.y) * 30.0 - 3.2) * 0.1;
    vec3 sky = mix(zenith.rgb, fogColor.rgb, low * low);
    vec3 seen = mix(body * (1.0 + slope.y * 0.6), sky, mirror) + sunLight * glitter * 1.2 + skyLight * crest;
    return vec4(seen, saturate(opacity * (1.0 + mirror + glitter)));
}
#endif

void main()
{
#if defined(SHADOW)
    // Takes away just the sun that the ground had, so it matches baked shadows and doesn't deepen them.
    vec2 open = exposure(place);
    vec3 lit = skyLight * open.y + 0.001;
    pixel = vec4(mix(vec3(1.0), lit / (lit + sunOn(vec3(0.0, 1.0, 0.0)) * open.x), strength), 1.0);
#elif defined(UNLIT)
    pixel = paint;
    pixel.rgb *= facePaint;
    #ifdef TEXTURED
    pixel *= texture(image, imagePoint);
    #endif
    #ifdef GLOW
    pixel.a = 0.0;
    #endif
    pixel.rgb = mix(fogColor.rgb * pixel.a, pixel.rgb, clarity(1.0 / gl_FragCoord.w));
#else
    vec2 open = exposure(shading.xyz);
    pixel = vec4(albedo * (direct * open.x + ambient * open.y), 1.0);
    #ifdef LAMPS
    // A fire that lights the night hardly shows at noon.
    pixel.rgb += lamplight() * max(albedo * faceAlbedo * 1.25 - pixel.rgb, 0.0);
    #endif
    #ifdef TEXTURED
    vec4 texel = texture(image, imagePoint);
    if (texel.a < 0.5)
        discard;
    pixel.rgb *= texel.rgb / texel.a;
    #endif
    #if defined(WATER)
    pixel = water(pixel.rgb, open.x, 1.0 / gl_FragCoord.w);
    #elif defined(BLENDED)
    pixel.a = opacity;
    #endif
    pixel.rgb = mix(fogColor.rgb, pixel.rgb, shading.w) * pixel.a;
#endif
}

#endif
