// ShaderVariant puts the version and the switches in front of this text.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec3 aNormal;

uniform mat4 uToClip;
uniform vec4 uColor;
out vec4 vColor;

#if CUBEMAP
out vec3 vDirection;
#elif TEXTURED || SECOND_TEXTURE
out vec2 vUv;
#endif

#if LIT
uniform mat4 uToWorld;
uniform mat4 uNormalToWorld;
out vec3 vWorld;
// Multisampling would otherwise carry a thin bevel's normal beyond its edge, where it sparkles.
centroid out vec3 vNormal;
#endif

#if BANDED
// The V coordinates at which the band's own rows begin and end, then the factor and offset that lead V into it.
uniform vec4 uBand;
#endif

#if CLIP_PLANES
out float gl_ClipDistance[CLIP_PLANES];
// Left, bottom, right and top.
uniform vec4 uClip;
#endif

#if MASKED
uniform vec4 uMaskMapping;
out vec2 vMaskUv;
#endif

void main()
{
    gl_Position = uToClip * vec4(aPosition, 1.0);
    // The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.
    gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;

    vColor = aColor * uColor;
    vColor.rgb *= vColor.a;

#if CUBEMAP
    vDirection = aPosition;
#elif TEXTURED || SECOND_TEXTURE
    vUv = aUv;
#endif

#if LIT
    vWorld = (uToWorld * vec4(aPosition, 1.0)).xyz;
    vNormal = mat3(uNormalToWorld) * aNormal;
#endif

#if CLIPPED
    gl_ClipDistance[0] = aPosition.x - uClip.x;
    gl_ClipDistance[1] = aPosition.y - uClip.y;
    gl_ClipDistance[2] = uClip.z - aPosition.x;
    gl_ClipDistance[3] = uClip.w - aPosition.y;
#endif

#if MASKED
    vMaskUv = aPosition.xy * uMaskMapping.xy + uMaskMapping.zw;
#endif

#if BANDED
    gl_ClipDistance[CLIP_PLANES - 2] = aUv.y - uBand.x;
    gl_ClipDistance[CLIP_PLANES - 1] = uBand.y - aUv.y;
    vUv.y = aUv.y * uBand.z + uBand.w;
#endif
}
