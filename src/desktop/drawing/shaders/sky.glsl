// The sky above the horizon: four triangles, infinitely far away. Below it the picture keeps the fog's colour.

between vec3 sight;

#ifdef VERTEX

const vec3 corners[6] = vec3[](vec3(0, 1, 0), vec3(1, 0, 0), vec3(0, 0, 1), vec3(-1, 0, 0), vec3(0, 0, -1), vec3(1, 0, 0));

void main()
{
    sight = corners[gl_VertexID];
    gl_Position = worldToClip * vec4(sight, 0.0);
    gl_Position.z = gl_Position.w * 0.999999;
}

#else

out vec4 pixel;

#ifdef STARS
// The sky is cut into cells, a few of which hold a star.
float stars(vec3 direction)
{
    const float cellsAcross = 70.0;
    vec2 point = direction.xz / (1.0 + direction.y) * cellsAcross;
    vec3 luck = fract(floor(point).xyx * vec3(0.1031, 0.1030, 0.0973));
    luck += dot(luck, luck.yxz + 33.33);
    luck = fract((luck.xxy + luck.yzz) * luck.zyx);
    float away = length(fract(point) - 0.2 - 0.6 * luck.xy) / (cellsAcross * max(pixelAngle, 0.001));
    float twinkle = 0.8 + 0.2 * wave(vec4(seconds * 0.4 + luck.x * 9.0)).x;
    float brightness = saturate(luck.z * 4.0 - 3.0);
    return saturate(1.1 - away) * (brightness + 0.6 * brightness * brightness) * twinkle;
}

vec3 moon(vec3 direction, float away)
{
    float seas = textureLod(image, (direction - toSun).xy * 2.5 + 0.3, 0.0).r;
    return vec3(0.9, 0.93, 1.0) * saturate((0.036 - away) / pixelAngle) * (1.15 - 0.6 * seas);
}
#endif

void main()
{
    vec3 direction = normalize(sight);
    float low = 1.0 - direction.y;
    low *= low;
    float clear = saturate(direction.y * 7.0);
    vec3 sky = mix(zenith.rgb, fogColor.rgb, low * low);

    float away = distance(direction, toSun);
    float halo = 1.0 / (1.0 + away * away * 90.0) * clear;
    vec3 glow = mix(vec3(0.55, 0.4, 0.16), vec3(0.1, 0.13, 0.2), night) * halo;
    sky += glow + vec3(1.0, 0.95, 0.8) * saturate((0.045 - away) * 70.0) * (1.0 - night) * clear;
#ifdef STARS
    sky += (moon(direction, away) + stars(direction) * step(0.04, away)) * night * clear;
#endif

    // The texture holds the clouds' thickness and its slope along both axes, by which their sunny sides are told.
    vec3 cloud = textureLod(image, direction.xz / (direction.y + 0.25) * 0.3 + seconds * vec2(0.0022, 0.0009), 0.0).rgb;
    float thickness = cloud.r - mix(0.85, 0.22, cloudCover) - halo * 0.45;
    float sunny = saturate(0.85 - dot(cloud.gb - 0.5, toSun.xz) * 1.6 - thickness * 1.8);
    vec3 shaded = mix(fogColor.rgb, zenith.rgb, 0.2) * 0.95;
    vec3 bright = mix(vec3(1.0, 0.98, 0.95), fogColor.rgb + vec3(0.05, 0.06, 0.09), night);
    pixel = vec4(mix(sky, mix(shaded, bright, sunny) + glow * 0.25, smoothstep(0.0, 0.09, thickness) * clear * 0.94), 1.0);
}

#endif
