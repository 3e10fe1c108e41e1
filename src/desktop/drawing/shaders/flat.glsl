// Triangles made afresh each frame: quads in the world, or the overlay and the flare on the screen. Colours leave premultiplied.

between vec4 paint;
between vec2 imagePoint;
#ifndef SCREEN
between vec3 haze;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 textureCoordinate;

uniform vec4 tint;
uniform vec2 screenSize;

void main()
{
    imagePoint = textureCoordinate;
    paint = color * tint;
    paint.rgb *= paint.a;
#ifdef GLOW
    paint.a = 0.0;
#endif
#ifdef SCREEN
    gl_Position = vec4(position.xy / screenSize * 2.0 - 1.0, 0.0, 1.0);
#else
    gl_Position = worldToClip * vec4(position, 1.0);
    #ifndef UNLIT
    paint.rgb *= min(skyLight + sunLight * 0.75, 1.0);
    #endif
    float left = clarity(max(gl_Position.w, 0.0));
    paint.rgb *= left;
    haze = fogColor.rgb * (1.0 - left);
#endif
}

#else

out vec4 pixel;

void main()
{
    pixel = paint;
#if defined(TEXTURED)
    // The bias keeps text and icons sharp until they are shown at half their size.
    pixel *= texture(image, imagePoint, -0.4);
#elif defined(DOT)
    vec2 fromCentre = imagePoint * 2.0 - 1.0;
    float inside = saturate(1.0 - dot(fromCentre, fromCentre));
    pixel *= inside * inside;
#endif
#ifndef SCREEN
    pixel.rgb += haze * pixel.a;
#endif
}

#endif
